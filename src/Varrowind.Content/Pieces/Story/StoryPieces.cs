using Varrowind.Content.Levels;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Pieces.Story;

/// <summary>The figures of the story's scenes, each standing on the floor of its tile, facing right unless told.</summary>
internal static class StoryPieces
{
    public static readonly ThingKind[] Kinds =
    [
        // The chosen hero; with "name: yes" the hero's name stands over the head.
        new("story-hero", [], ["facing", "name"], [])
        {
            Build = site =>
            {
                var hero = Figure(StoryTemplates.HeroAddress, site);
                Gameplay
                    .Core.Utils.FindGameObjectSingleDepth(hero, StoryTemplates.NameTag)
                    ?.SetActive(site["name"] == "yes");
                return hero;
            },
            Check = (level, thing) => Facing(level, thing).Concat(ThingKind.Choice(thing, "name", "yes", "no")),
        },
        new("story-belthorn", [], ["facing"], [])
        {
            Build = site => Figure(StoryTemplates.BelthornAddress, site),
            Check = Facing,
        },
        // The final boss and his dragon as the opening dream shows them, at rest and facing left.
        new("story-wizard-king", [], ["facing"], [])
        {
            Build = site => Figure(Enemies.WizardBossTemplates.WizardKingIntroStory, site),
            Check = Facing,
        },
        new("story-dragon", [], [], [])
        {
            Build = site => Figure(Enemies.WizardBossTemplates.WizardKingDragonIntroStory, site),
        },
        // The world's backdrop hung in the scene itself, its bottom rows at the floor of this tile, for a scene whose
        // camera stands still: the layers that hang under the camera belong to the menus and to play.
        new("story-backdrop", [], [], [])
        {
            Build = site =>
            {
                var backdrop = BackgroundTemplates.Background(site.Level.World);
                var foot = site.Foot;
                return backdrop.At(foot.X, foot.Y - BackgroundTemplates.PictureBottom);
            },
        },
    ];

    private static SceneObject Figure(string address, PieceSite site)
    {
        var template =
            Runtime.Current.Assets.LoadNow<Template>(address)
            ?? throw new ContentException(site.Level.File, site.Thing.Line, $"there is no figure {address}");
        var foot = site.Foot;
        var figure = template.Build().At(foot.X, foot.Y);
        if (site["facing"] == "left")
            StoryTemplates.FaceLeft(figure);
        return figure;
    }

    private static IEnumerable<string> Facing(LevelMap level, LevelThing thing) =>
        ThingKind.Choice(thing, "facing", "left", "right");
}
