/*
 * Stands in for a door's own script and counts each notice separately, so a test can see both that
 * the right one arrived and that the others did not.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Tests.Core.Animation;

/// <summary>A script that counts the notices handed to it.</summary>
internal sealed class ScriptSpy : Component, IScriptReplacement
{
    public int Killed { get; private set; }

    public int Damaged { get; private set; }

    public int BackToNormal { get; private set; }

    public void OnKilledEvent() => Killed++;

    public void OnDamageReceivedEvent() => Damaged++;

    public void OnGoToNormalState() => BackToNormal++;
}
