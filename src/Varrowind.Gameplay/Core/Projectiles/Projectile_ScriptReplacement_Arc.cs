namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>A projectile thrown as a physics body: the rigid body moves it, the base ends it.</summary>
public sealed class Projectile_ScriptReplacement_Arc : Projectile_ScriptReplacement_Base { }
