namespace Frostline.Engine;

/// <summary>Which volume slider a source answers to, under the master volume.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}
