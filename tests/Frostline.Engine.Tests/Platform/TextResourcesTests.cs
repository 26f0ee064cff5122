/*
 * Checks that TextResources turns a slash-separated resource name into the text of a .txt file
 * under a root folder, and that registered texts take precedence. Tests write files through
 * WriteAsset into an assets folder inside a temporary folder, then read them back by name without
 * the extension. Malformed names are a caller error and throw, while a well-formed name with
 * nothing behind it is an ordinary miss.
 */
using System.Text;
using Frostline.Engine.Tests.Storage;

namespace Frostline.Engine.Tests.Platform;

public class TextResourcesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so cases do not share a folder.
    /// </summary>
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    private string Assets => Path.Combine(_root.Path, "assets");

    private void WriteAsset(string relative, string text, bool bom = false)
    {
        string file = Path.Combine(Assets, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // UTF8Encoding(true) makes WriteAllText put the byte order mark in front of the text; with
        // false the file starts at the first character.
        File.WriteAllText(file, text, new UTF8Encoding(bom));
    }

    [Fact]
    public void LoadsTheTxtFileUnderTheAssetsRootWithoutItsByteOrderMark()
    {
        WriteAsset("Texts/NamesList.txt", "{\"names\":[\"Анна\",\"雪\"]}", bom: true);
        var resources = new TextResources(Assets);

        Assert.True(resources.TryLoad("Texts/NamesList", out var text));
        Assert.Equal("{\"names\":[\"Анна\",\"雪\"]}", text);
    }

    [Fact]
    public void MissingResourcesAreAbsentNotErrors()
    {
        var resources = new TextResources(Assets);

        Assert.False(resources.TryLoad("Texts/Nothing", out _));
        // A null root leaves no folder to look in, and Load then gives null instead of throwing.
        Assert.Null(new TextResources(null).Load("Texts/NamesList"));
    }

    [Fact]
    public void RegisteredTextsWinOverFiles()
    {
        WriteAsset("Texts/NamesList.txt", "from disk");
        var resources = new TextResources(Assets);

        resources.Register("Texts/NamesList", "from test");

        Assert.Equal("from test", resources.Load("Texts/NamesList"));
        Assert.Null(resources.Load("Texts/Other"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../secret")]
    [InlineData("Texts/../../secret")]
    [InlineData("Texts/./NamesList")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win")]
    [InlineData("Texts\\..\\..\\secret")]
    [InlineData("Texts//NamesList")]
    [InlineData("Texts/")]
    [InlineData("Texts/Names\0List")]
    [InlineData("Texts/Names\nList")]
    [InlineData("Texts/Names:List")]
    [InlineData("Texts/Names*")]
    [InlineData("Texts/Names?")]
    [InlineData("Texts/\"Names\"")]
    [InlineData("Texts/<Names>|")]
    public void PathsThatCouldLeaveTheAssetsRootAreRejected(string path)
    {
        // The file is written outside the assets folder, so a name that climbs out would have
        // something to find.
        File.WriteAllText(_root.File("secret.txt"), "outside");
        var resources = new TextResources(Assets);

        Assert.False(TextResources.IsValidPath(path));
        Assert.Throws<ArgumentException>(() => resources.TryLoad(path, out _));
        // Register applies the same rule as TryLoad, so a bad name cannot enter through the
        // registered texts.
        Assert.Throws<ArgumentException>(() => resources.Register(path, "x"));
    }

    [Theory]
    [InlineData("NamesList")]
    [InlineData("Texts/NamesList")]
    [InlineData("Levels/Chapter 1/level-01.v2")]
    public void OrdinaryPathsAreAccepted(string path)
    {
        Assert.True(TextResources.IsValidPath(path));
    }
}
