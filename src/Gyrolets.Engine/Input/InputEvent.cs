namespace Gyrolets.Engine.Input;

public enum InputKind
{
    PointerMoved,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,

    /// <summary>A held key repeating, which only text editing cares for.</summary>
    KeyRepeat,
    KeyUp,
    Text,
}

/// <summary>One thing that the player did. Points are window pixels from the top left.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Point = default, Key Key = Key.None, string Text = "", float Wheel = 0);
