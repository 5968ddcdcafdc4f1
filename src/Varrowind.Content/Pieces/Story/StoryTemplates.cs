using Varrowind.Content.Levels;
using Varrowind.Content.Pieces.Loot;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.UI.Story;

namespace Varrowind.Content.Pieces.Story;

/// <summary>
/// The figures that stand in the story's scenes: the chosen hero, Halvric or Mirethe, breathing at rest with the
/// name over the head, and Belthorn leaning on his staff. They are only pictures: nothing in them fights or talks.
/// </summary>
internal static class StoryTemplates
{
    public const string HeroAddress = "Story/Hero";
    public const string BelthornAddress = "Story/Belthorn";

    /// <summary>Units above the feet of the name over the hero's head.</summary>
    private const float NameHeight = 36;

    private const int FigureLayer = 2;

    /// <summary>The hero's name over the head, shown where the scene asks for it.</summary>
    public const string NameTag = "Name";

    /// <summary>The part of a figure that turns with its facing.</summary>
    private const string BodyName = "Body";

    private static readonly string[] BelthornIdle =
    [
        "belthorn_0",
        "belthorn_0",
        "belthorn_1",
        "belthorn_2",
        "belthorn_1",
    ];
    private const int BelthornFps = 4;

    public static void Register(AssetCatalog assets, Rig heroRig, RigArt art)
    {
        assets.AddTemplate(HeroAddress, () => Hero(heroRig, art));
        assets.AddTemplate(BelthornAddress, Belthorn);
    }

    private static SceneObject Hero(Rig rig, RigArt art)
    {
        var halvric = Figure("Halvric", rig, art, "default");
        var mirethe = Figure("Mirethe", rig, art, "default_Girl");
        var name = new SceneObject(NameTag)
            .With(
                new WorldTextRenderer(ReplaceTextVariables.PlayerVariable)
                {
                    SortingLayer = LevelProps.SignTextLayer,
                    Align = TextAlign.Center,
                    Outline = Screens.ScreenArt.Outline,
                    Color = Screens.ScreenArt.Title,
                },
                new ReplaceTextVariables()
            )
            .At(0, NameHeight);
        return new SceneObject("StoryHero")
            .With(new IntroStoryPlayerChooser { HalvricGo = halvric, MiretheGo = mirethe })
            .WithChildren(new SceneObject(BodyName).WithChildren(halvric, mirethe), name);
    }

    /// <summary>Turns a figure to face left; only its body turns, so that a name over it still reads.</summary>
    public static void FaceLeft(SceneObject figure)
    {
        var body = Gameplay.Core.Utils.FindGameObjectSingleDepth(figure, BodyName) ?? figure;
        body.Transform.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
    }

    private static SceneObject Figure(string name, Rig rig, RigArt art, string skin)
    {
        var skeleton = new Skeleton(rig, art) { SortingLayer = FigureLayer };
        skeleton.SetSkin(skin);
        skeleton.SetAnimation("Idle", loop: true);
        return new SceneObject(name).With(skeleton);
    }

    private static SceneObject Belthorn() =>
        PickupTemplates.Animated(new SceneObject("StoryBelthorn"), BelthornIdle, BelthornFps, LevelProps.PropLayer);
}
