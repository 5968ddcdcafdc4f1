namespace Varrowind.Gameplay.Core.Combat;

/// <summary>The health of an object that is not a character; a script on it takes the hits and the death.</summary>
public class ScriptObjectHealth : HealthBase
{
    public bool ShowDamageText;
    public bool UseHealthBar;
    public bool AcceptDamageOnlyFromPlayer;
}
