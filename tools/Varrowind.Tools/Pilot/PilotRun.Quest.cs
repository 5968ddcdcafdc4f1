using Varrowind.Content.Levels;
using Varrowind.Engine.Physics;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Secrets;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The tour's deeds beyond the chests: Belthorn's quest (the tome fetched, brought to him, and the chest behind the
/// super secret wall that his reward opens), and a secret item taken and carried to the exit.
/// </summary>
internal sealed partial class PilotRun
{
    // The tags of the secret items' pickups.
    private static readonly HashSet<string> SecretItemTags =
    [
        "GlimmetSkinSwitcher",
        "EggSkinSwitcher",
        "SecretHammerWeaponSwitcher",
    ];

    private int questsTotal;
    private int secretsTotal;

    /// <summary>Counts the quests and secret items that the tour must see to, as the level starts.</summary>
    private void CountQuests()
    {
        questsTotal = Scene<QuestGiver>().Count(q => q.ItemToMonitor is not null);
        secretsTotal = SecretItemsWaiting().Count;
    }

    // The quests seen rewarded: Belthorn's reward stands even when he is gone later.
    private readonly HashSet<QuestGiver> rewarded = [];

    /// <summary>Quests whose tome has been brought and whose reward has opened its super secret.</summary>
    private int QuestsDone()
    {
        rewarded.UnionWith(Scene<QuestGiver>().Where(q => q.IsQuestComplete() && HandedIn(q)));
        return rewarded.Count;
    }

    /// <summary>
    /// Whether a stroke now would fall on Belthorn, who can be hurt like anyone: his body within the blade's sweep
    /// before the hero.
    /// </summary>
    private bool BelthornInBlade()
    {
        var hero = Hero;
        var feet = Feet;
        var (near, far) = (feet.X, feet.X + hero.Facing * (SwordReach + HeroHalfWidth + 8));
        if (near > far)
            (near, far) = (far, near);
        foreach (var quest in Scene<QuestGiver>())
        {
            if (quest.GetComponent<Collider>() is not { } body)
                continue;
            var box = body.Bounds;
            if (
                box.Max.X >= near
                && box.Min.X <= far
                && box.Max.Y >= feet.Y + SwordBottom - 4
                && box.Min.Y <= feet.Y + SwordTop + 4
            )
                return true;
        }
        return false;
    }

    /// <summary>Whether Belthorn has rewarded the quest: his super secret areas let the hero in.</summary>
    private static bool HandedIn(QuestGiver quest) =>
        (quest.SuperSecretArea, quest.SuperSecretArea2) is var (a, b)
        && (a is null || a.Layer == GameLayers.Default)
        && (b is null || b.Layer == GameLayers.Default)
        && (a is not null || b is not null);

    /// <summary>The cells of the secret items still waiting to be taken.</summary>
    private List<LevelCell> SecretItemsWaiting() =>
        Scene<Varrowind.Engine.Graphics.Renderers.SpriteRenderer>()
            .Where(r => SecretItemTags.Contains(r.SceneObject.Tag))
            .Select(r => CellOf(r.Transform.Position.Flat()))
            .ToList();

    /// <summary>
    /// The super secret walls that stand until their quest is rewarded: the cells of each secret whose entry says
    /// it is super, while some quest of the level is still unrewarded.
    /// </summary>
    private IEnumerable<LevelCell> SuperWalls()
    {
        if (Scene<QuestGiver>().All(HandedIn))
            yield break;
        foreach (var thing in map.Things)
            if (thing.Kind == "secret" && thing["super"] == "yes")
                foreach (var cell in map.CellsOf(thing.Mark))
                    yield return cell;
    }

    /// <summary>
    /// The next deed of the quest on a tour, as a goal: the tome while it waits, then Belthorn until he rewards it,
    /// then a secret item while one waits. Null when there is none left.
    /// </summary>
    private (string Goal, Func<LevelCell, bool> IsGoal)? QuestGoal()
    {
        foreach (var quest in Scene<QuestGiver>())
        {
            if (quest.ItemToMonitor is { ActiveInHierarchy: true } tome)
            {
                var at = CellOf(tome.Transform.Position.Flat());
                return ("quest tome", cell => cell.X == at.X && Math.Abs(cell.Y - at.Y) <= 1);
            }
            if (quest.IsQuestComplete() && !HandedIn(quest))
            {
                var at = CellOf(quest.Transform.Position.Flat());
                return ("Belthorn", cell => Math.Abs(cell.X - at.X) <= 1 && Math.Abs(cell.Y - at.Y) <= 1);
            }
        }
        if (SecretItemsWaiting() is [var item, ..])
            return ("secret item", cell => cell.X == item.X && Math.Abs(cell.Y - item.Y) <= 1);
        return null;
    }
}
