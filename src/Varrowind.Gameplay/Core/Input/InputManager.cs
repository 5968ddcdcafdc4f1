using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using static Varrowind.Gameplay.Core.Input.InputActionNames;

namespace Varrowind.Gameplay.Core.Input;

/// <summary>
/// The one place where gameplay and menu code read the player's input, as directions and button states of input
/// player 0; it also switches between the gameplay and the menu controls.
/// </summary>
public sealed class InputManager : Component
{
    public const int GameplayMapCategory = 0;
    public const int MenuMapCategory = 1;

    private InputPlayer? player;

    /// <summary>The newest manager that has woken.</summary>
    public static InputManager? Me => Runtime.Current.Singletons.Get<InputManager>();

    /// <summary>True while the menu maps are the enabled ones.</summary>
    public bool IsCurrentEnabledInputMapUI { get; private set; }

    // The readers assume player 0 exists: the hero and the menus run only after start-up has made it.
    private InputPlayer Player => player ??= Runtime.Current.Input.Player(0);

    public int GetHorizDirection() => Direction(MoveHorizontal);

    public int GetVertDirection() => Direction(MoveVertical);

    public int GetUIHorizontalDirection() => Direction(UIHorizontal);

    public int GetUIVerticalDirection() => Direction(UIVertical);

    public bool GetMeleeAttackDown() => Player.WasPressed(Attack);

    public bool GetRangedAttackDown() => Player.WasPressed(Throw);

    public bool GetDashDown() => Player.WasPressed(Dash);

    public bool GetJumpDown() => Player.WasPressed(Jump);

    public bool GetJump() => Player.IsHeld(Jump);

    public bool GetUICancel() => Player.WasPressed(UICancel);

    /// <summary>Enables exactly the menu maps, or exactly the gameplay maps; maps of any other category go off.</summary>
    public void EnableDisableMaps(bool isUI)
    {
        IsCurrentEnabledInputMapUI = isUI;
        var wanted = isUI ? MenuMapCategory : GameplayMapCategory;
        var maps = Player.Maps;
        for (var i = 0; i < maps.Count; i++)
            maps[i].Enabled = maps[i].Category == wanted;
    }

    /// <summary>Enables or disables the menu maps alone.</summary>
    public void EnableDisableUIMap(bool enable)
    {
        var maps = Player.Maps;
        for (var i = 0; i < maps.Count; i++)
            if (maps[i].Category == MenuMapCategory)
                maps[i].Enabled = enable;
    }

    /// <summary>Sets the game's default controls up, unless the program has given the mapper its own.</summary>
    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        var input = Runtime.Current.Input;
        if (!input.IsConfigured)
            input.Configure(DefaultInputBindings.Create());
    }

    protected override void Start() => player = Runtime.Current.Input.Player(0);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    /// <summary>The axis rounded to the nearest whole direction, halves to even: -0.5 to 0.5 reads 0.</summary>
    private int Direction(string action) => (int)MathF.Round(Player.Axis(action), MidpointRounding.ToEven);
}
