using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Enemies.Simple;

/// <summary>
/// The lighter enemy: six sibling components (brain, combat, health, movement, sound and view) that this one finds
/// and drives in a fixed order each frame. Any of them may be missing.
/// </summary>
public class SimpleEntity : Component
{
    public SimpleEntityBrain? Brain { get; private set; }

    public SimpleEntityCombat? Combat { get; private set; }

    public SimpleEntityHealth? Health { get; private set; }

    public SimpleEntityMovement? Movement { get; private set; }

    public SimpleEntitySound? Sound { get; private set; }

    public SimpleEntityView? View { get; private set; }

    /// <summary>Joins the behaviour to its components' events; the behaviours that listen call it themselves.</summary>
    public virtual void RegisterEvents() { }

    protected override void Awake()
    {
        Brain = GetComponent<SimpleEntityBrain>();
        Combat = GetComponent<SimpleEntityCombat>();
        Health = GetComponent<SimpleEntityHealth>();
        Movement = GetComponent<SimpleEntityMovement>();
        Sound = GetComponent<SimpleEntitySound>();
        View = GetComponent<SimpleEntityView>();
    }

    /// <summary>The combat's cooldown first, then the brain's state, then the move the state asked for.</summary>
    protected override void Update()
    {
        Combat?.UpdateComponent();
        Brain?.UpdateComponent();
        Movement?.UpdateComponent();
    }

    /// <summary>The view eases and turns the picture once every frame update has moved the entity.</summary>
    protected override void LateUpdate() => View?.LateUpdateComponent();
}
