namespace Frostline.Desktop.Tests.Window;

/// <summary>Tests that open a real window share this collection so they never run side by side.</summary>
[CollectionDefinition(Name)]
public sealed class RealWindowCollection
{
    public const string Name = "Real window";
}
