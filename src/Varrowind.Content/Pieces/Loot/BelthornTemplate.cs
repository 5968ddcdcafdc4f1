using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Content.Levels;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.World.Secrets;

namespace Varrowind.Content.Pieces.Loot;

/// <summary>
/// Belthorn the wizard, leaning on his staff with a question mark over his head until his quest is done, a star when
/// he has rewarded it; and the lost tome that he asks the hero to find.
/// </summary>
internal static class BelthornTemplate
{
    private static readonly string[] Idle = ["belthorn_0", "belthorn_0", "belthorn_1", "belthorn_2", "belthorn_1"];
    private const int IdleFps = 4;

    private static readonly Vector2 Size = new(14, 26);

    /// <summary>Units around him within which the hero counts as near.</summary>
    private static readonly Vector2 NearSize = new(56, 40);

    private const float PopupHeight = 36;
    private const int Toughness = 5;

    public static SceneObject Build(LevelCell cell)
    {
        var foot = LevelProps.Foot(cell);
        var quest = new QuestGiver
        {
            RandomRewards = DropTables.WizardRewards(),
            RandomDebris = DropTables.WizardDebris(),
        };
        var detector = new PlayerDetector();
        var near = new SceneObject("PlayerDetector", GameLayers.Interactable).With(
            new BoxCollider(NearSize, new Vector2(0, NearSize.Y / 2)) { IsTrigger = true },
            detector
        );
        var reward = new SceneObject("QuestReward").With(new QuestReward { Rewards = DropTables.QuestReward() });
        var health = new ScriptObjectHealth { maxHealth = Toughness, AcceptDamageOnlyFromPlayer = true };
        var belthorn = PickupTemplates
            .Animated(new SceneObject("Belthorn", GameLayers.Interactable), Idle, IdleFps, LevelProps.PropLayer)
            .With(new BoxCollider(Size, new Vector2(0, Size.Y / 2)) { IsTrigger = true }, quest, health)
            .WithChildren(
                near,
                Popup(QuestGiver.QuestPopupName, "quest_popup"),
                Popup(QuestGiver.QuestOverPopupName, "quest_over_popup")
            )
            .Wire(() =>
            {
                detector.OnPlayerTriggerEnteredEvent += quest.OnPlayerIsNearQuestGiver;
                health.OnDeathEvent += quest.OnDeath;
            });
        // Under a parent named for the quest, so that he finds his reward beside him.
        return new SceneObject("Quest Belthorn").WithChildren(belthorn, reward).At(foot.X, foot.Y + 1);
    }

    /// <summary>The tome that his quest asks for; the hero picks it up by its tag.</summary>
    public static SceneObject QuestItem(LevelCell cell)
    {
        var foot = LevelProps.Foot(cell);
        return new SceneObject("QuestItem", GameLayers.FloatingCoins)
            .Tagged("QuestItem")
            .With(
                new CircleCollider(6, new Vector2(0, 6)) { IsTrigger = true },
                new SpriteRenderer("quest_tome") { SortingLayer = LevelProps.PickupLayer }
            )
            .At(foot.X, foot.Y + 2);
    }

    private static SceneObject Popup(string name, string sprite) =>
        new SceneObject(name)
            .With(new SpriteRenderer(sprite) { SortingLayer = LevelProps.SignTextLayer })
            .At(0, PopupHeight);
}
