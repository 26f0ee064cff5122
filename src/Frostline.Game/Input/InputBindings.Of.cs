using System.Runtime.CompilerServices;
using Frostline.Engine;

namespace Frostline.Game;

public sealed partial class InputBindings
{
    // One set per world's input: worlds side by side never share their keys.
    private static readonly ConditionalWeakTable<InputState, InputBindings> ByInput = new();

    /// <summary>The bindings of <paramref name="input"/>'s world; the preferences file fills them in.</summary>
    public static InputBindings Of(InputState input) => ByInput.GetValue(input, static _ => new InputBindings());
}

/// <summary>The game's bindings where the engine's input is read.</summary>
public static class InputBindingsAccess
{
    extension(InputState input)
    {
        /// <summary>Keys bound to steering and pause, and the steering's sensitivity and assist.</summary>
        public InputBindings Bindings => InputBindings.Of(input);
    }

    extension(Input)
    {
        /// <summary>The current world's bindings.</summary>
        public static InputBindings Bindings => InputBindings.Of(World.Current!.Input);
    }
}
