using Varrowind.Content.Levels;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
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
        questsTotal = Quests().Count(q => q.ItemToMonitor is not null);
        secretsTotal = SecretItemsWaiting().Count;
    }

    /// <summary>
    /// Belthorn and his quests, wherever he is: far from the hero he is switched off with the level's other pieces,
    /// and still waits there.
    /// </summary>
    private List<QuestGiver> Quests()
    {
        var found = new List<QuestGiver>();
        game.Runtime.Scene.FindComponents(found, includeInactive: true);
        return found;
    }

    // The most quests seen done at once while the level was in play: its end may take Belthorn away with it.
    private int questsSeenDone;

    /// <summary>Quests whose tome has been brought and whose reward has opened its super secret.</summary>
    private int QuestsDone() =>
        questsSeenDone = Math.Max(questsSeenDone, Quests().Count(q => q.IsQuestComplete() && HandedIn(q)));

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
        if (Quests().All(HandedIn))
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
        foreach (var quest in Quests())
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
