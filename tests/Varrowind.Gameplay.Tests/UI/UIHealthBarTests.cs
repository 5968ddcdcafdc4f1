/*
 * Checks how UIHealthBar draws hearts, keeps a single instance and fades through its canvas group.
 * Row builds a bar inside a HudGame with a chosen number of heart images, and Shown turns those
 * images into a short string to compare. Since a second bar removes itself while the first lives,
 * a test that needs another bar must destroy the first and step a frame.
 */
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Floating;

namespace Varrowind.Gameplay.Tests.UI;

public sealed class UIHealthBarTests
{
    /// <summary>
    /// Shown tells full from lost hearts by comparing with this sprite, so the bar must be given
    /// these same instances.
    /// </summary>
    private static readonly Sprite Red = new("red", 1, 1, default, () => new Bitmap(1, 1));
    private static readonly Sprite Grey = new("grey", 1, 1, default, () => new Bitmap(1, 1));

    private static UIHealthBar Row(HudGame game, int hearts, bool withGroup = true)
    {
        // The array is filled while the heart objects are made, before the bar receives it, and
        // its order is the order of the hearts.
        var images = new Image[hearts];
        var row = game.Build(() =>
        {
            var objects = new SceneObject[hearts];
            for (var i = 0; i < hearts; i++)
                objects[i] = new SceneObject("Heart" + i).With(images[i] = new Image());
            var root = new SceneObject("HealthBar").With(
                new UIHealthBar
                {
                    redHeart = Red,
                    greyHeart = Grey,
                    hearts = images,
                }
            );
            if (withGroup)
                root.AddComponent(new CanvasGroup());
            return root.WithChildren(objects);
        });
        return row.GetComponent<UIHealthBar>().Found();
    }

    /// <summary>Each heart as R (full), G (lost) or - (hidden).</summary>
    private static string Shown(UIHealthBar row) =>
        string.Concat(
            row.hearts.Select(h =>
                !h.SceneObject.ActiveSelf ? '-'
                : h.Sprite == Red ? 'R'
                : 'G'
            )
        );

    /// <summary>
    /// The row has five hearts. For 2 of 3 it shows two full, one lost and two hidden; for 7 of 9
    /// it stops at the five it has.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "RRG--")]
    [InlineData(3, 3, "RRR--")]
    [InlineData(0, 4, "GGGG-")]
    [InlineData(7, 9, "RRRRR")]
    [InlineData(0, 0, "-----")]
    public void The_row_shows_a_heart_for_each_of_the_maximum_the_first_ones_full(int health, int max, string row)
    {
        using var game = new HudGame();
        var hearts = Row(game, 5);
        // Starts from a full row, so the second call must also grey and hide hearts that were red.
        hearts.setHealthBar(5, 5);
        hearts.setHealthBar(health, max);
        Assert.Equal(row, Shown(hearts));
    }

    [Fact]
    public void A_second_row_removes_itself_and_the_first_stays_the_instance()
    {
        using var game = new HudGame();
        var first = Row(game, 1);
        var second = Row(game, 1);
        game.Frames();
        Assert.Same(first, UIHealthBar.instance);
        Assert.False(second.SceneObject.Exists());
    }

    [Fact]
    public void The_row_fades_by_its_group_and_without_one_says_so()
    {
        using var game = new HudGame();
        var row = Row(game, 1);
        row.SetInVisible();
        Assert.Equal(0, row.myCG.Found().Alpha);
        row.SetVisible();
        Assert.Equal(1, row.myCG.Found().Alpha);

        // The old row must be gone before the next is built, or the new one would remove itself as
        // a second instance.
        SceneObject.Destroy(row.SceneObject);
        game.Frames();
        var bare = Row(game, 1, withGroup: false);
        // Without a group the call must not throw; it only logs the message checked below.
        bare.SetInVisible();
        Assert.Null(bare.myCG);
        Assert.Contains("There is no canvas group attached to the healthbar", game.LogLines);
    }
}
