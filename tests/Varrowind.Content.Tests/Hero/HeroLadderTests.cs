using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Content.Tests.Hero;

public sealed class HeroLadderTests
{
    /// <summary>A ladder four tiles high in column 5, standing on the floor; the hero at its foot.</summary>
    private static (HeroLevel Level, Player Hero) AtLadder()
    {
        var level = new HeroLevel().Floor(0, 0, 20).Ladder(5, 1, 4);
        var hero = level.Hero(5 * HeroLevel.Tile + 8, HeroLevel.Tile);
        return (level, hero);
    }

    [Fact]
    public void Climbing_up_goes_at_80_a_second_and_past_the_top_ends_in_a_jump()
    {
        var (level, hero) = AtLadder();
        using var _ = level;
        level.Down(Key.Up);
        level.Frames();
        Assert.Equal(Player.States.LadderClimb, hero.State);
        var y = hero.Transform.Position.Y;
        level.Frames(30);
        Assert.InRange(hero.Transform.Position.Y - y, 38, 41);
        while (hero.State == Player.States.LadderClimb)
            level.Frames();
        Assert.Equal(hero.JumpSpeed, hero.Speed.Y);
        Assert.Equal(1, hero.numJumpsPerformed);
    }

    [Fact]
    public void Letting_go_of_up_hangs_still_and_climbing_down_onto_the_floor_ends_the_climb()
    {
        var (level, hero) = AtLadder();
        using var _ = level;
        level.Down(Key.Up);
        level.Frames(20);
        level.Up(Key.Up);
        level.Frames();
        var y = hero.Transform.Position.Y;
        level.Frames(30);
        Assert.Equal(y, hero.Transform.Position.Y);
        Assert.Equal(Player.States.LadderClimb, hero.State);

        level.Down(Key.Down);
        while (hero.State == Player.States.LadderClimb)
            level.Frames();
        level.Frames(10);
        Assert.Equal(HeroLevel.Tile, hero.Transform.Position.Y, 0);
        Assert.Equal(0, hero.numJumpsPerformed);
    }

    [Fact]
    public void A_jump_leaves_the_ladder_and_down_with_jump_lets_go()
    {
        var (level, hero) = AtLadder();
        using var _ = level;
        level.Down(Key.Up);
        level.Frames(20);
        level.Up(Key.Up);
        level.Tap(Key.Space);
        Assert.Equal(Player.States.Normal, hero.State);
        Assert.Equal(hero.JumpSpeed, hero.Speed.Y);

        level.Frames(60);
        level.Down(Key.Up);
        level.Frames(20);
        level.Up(Key.Up);
        level.Frames();
        level.Down(Key.Down);
        level.Tap(Key.Space);
        Assert.Equal(Player.States.Normal, hero.State);
        Assert.True(hero.Speed.Y <= 0, "letting go is no jump");
    }

    /// <summary>
    /// The ladder in column 5 leads up to a ledge on its right (row 4, columns 6 to 9); beside its foot on the
    /// right is a pit, and over its left edge hangs a ledge (column 4, rows 3 and 4) that stops a head climbing
    /// outside the ladder's column. Right is held throughout, and up from the start or, on the run, once the hero
    /// passes the ladder's middle.
    /// </summary>
    [Theory]
    [InlineData("on the run from the left", 24f, true)]
    [InlineData("standing at its middle, toward the pit", 88f, false)]
    [InlineData("standing at its left edge, under the ledge", 81f, false)]
    public void The_hero_climbs_a_ladder_he_takes_however_he_comes_to_it(string way, float x, bool running)
    {
        var level = new HeroLevel().Floor(0, 0, 5).Ladder(5, 1, 4).Floor(4, 6, 9).Wall(4, 3, 4);
        using var _ = level;
        var hero = level.Hero(x, HeroLevel.Tile);
        level.Down(Key.Right);
        if (running)
            while (hero.Transform.Position.X < 5 * HeroLevel.Tile + 8)
                level.Frames();
        level.Down(Key.Up);
        for (var i = 0; i < HeroLevel.FramesOf(3) && !(hero.onGround && hero.Transform.Position.Y > 64); i++)
            level.Frames();
        Assert.True(hero.onGround, $"{way}: the hero never stood again, at {hero.Transform.Position}");
        Assert.Equal(4 * HeroLevel.Tile + HeroLevel.Tile, hero.Transform.Position.Y, 0);
        Assert.True(hero.Transform.Position.X > 6 * HeroLevel.Tile, $"{way}: the hero is not on the ledge");
    }
}
