namespace Varrowind.Gameplay.Core;

/// <summary>
/// A script on a character's or an object's own scene object that takes over its death, its reaction to a hit and
/// its return to the normal state.
/// </summary>
public interface IScriptReplacement
{
    void OnKilledEvent();

    void OnDamageReceivedEvent();

    void OnGoToNormalState();
}
