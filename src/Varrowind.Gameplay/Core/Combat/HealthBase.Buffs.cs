using System.Globalization;
using System.Numerics;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Enemies.Simple;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Core.Combat;

// Starting, ticking and ending the status effects.
public abstract partial class HealthBase
{
    /// <summary>Units above the collider's middle where a buff's floating text appears.</summary>
    private const float BuffTextGap = 40;

    /// <summary>Starts a buff on a character or a lighter entity, one of each type at a time.</summary>
    public void ApplyBuff(Buff? buff)
    {
        if (buff is null)
        {
            GameManager.ShowGlobalMessage(null, "Can't apply null buff!");
            return;
        }
        if (GetComponent<Entity>() is null && GetComponent<SimpleEntity>() is null)
        {
            GameManager.ShowGlobalMessage(null, "Can't apply buff to non-entities!");
            return;
        }
        foreach (var running in buffs)
            if (running.BuffType == buff.BuffType)
            {
                GameManager.ShowGlobalMessage(
                    null,
                    string.Format(CultureInfo.InvariantCulture, "Can't stack buff {0}", buff.BuffType)
                );
                return;
            }
        buff.ApplyBuff(this);
        buffs.Add(buff);
        if (ColliderHalfHeight() is { } halfHeight && UIGameHUD.Me is { } hud)
            hud.ShowBuffText(Transform.Position + new Vector3(0, halfHeight + BuffTextGap, 0), buff.BuffType);
    }

    /// <summary>Ticks every buff, then lets those that have run out go.</summary>
    private void UpdateBuffs()
    {
        // A tick may kill and so run listeners; counting afresh keeps a buff they add from breaking the walk.
        for (var i = 0; i < buffs.Count; i++)
            buffs[i].UpdateBuff(this);
        for (var i = buffs.Count - 1; i >= 0; i--)
        {
            if (!buffs[i].HasExpired)
                continue;
            buffs[i].RemoveBuff();
            buffs.RemoveAt(i);
        }
    }
}
