namespace Frostline.Game.Content;

/// <summary>
/// <c>assets/skins.json</c>: the spin price of each shop page and the looks of every skin, by id
/// (an id is the entry's position, as the player record's unlock lists expect).
/// </summary>
public sealed record SkinsFile(
    int HairPrice, int ClothesPrice, int BoardPrice,
    HairStyles.Look[] Hair,
    CharacterLook[] Characters,
    CharacterLook Special,
    SkinsFile.Board[] Boards)
{
    public const string FileName = "skins.json";

    public sealed record Board(string Name, string Hex, float Glow);

    public static SkinsFile Read(string path, string shownName) =>
        Read(ContentFile.Read(path, shownName, ShippedContent.SchemaBeside(path)));

    public static SkinsFile Read(ContentNode root)
    {
        var prices = root["prices"];
        return new SkinsFile(
            prices["hair"].Int(1, 1_000_000), prices["clothes"].Int(1, 1_000_000), prices["boards"].Int(1, 1_000_000),
            root["hair"].Items(2, 12).Select(h => new HairStyles.Look(h["name"].Enum<HairStyles.Shape>(), h["color"].Color())).ToArray(),
            root["characters"].Items(SkinData.LastCharacterWithHair + 2, 24).Select(Character).ToArray(),
            Character(root["special"]),
            root["boards"].Items(2, 24).Select(b => new Board(Name(b["name"]), Hex(b["color"]), b["glow"].Float(0f, 1f))).ToArray());
    }

    private static CharacterLook Character(ContentNode c) => new(
        Name(c["name"]), c["body"].Enum<RiderBody>(),
        c["jacket"].Color(), c["accent"].Color(), c["pants"].Color(), c["boots"].Color(), c["skin"].Color(), c["mittens"].Color());

    // Names become object and material names: plain letters, digits and spaces only.
    private static string Name(ContentNode n)
    {
        string s = n.String(24);
        if (!s.All(ch => char.IsAsciiLetterOrDigit(ch) || ch == ' ')) throw n.Fail("must hold only letters, digits and spaces");
        return s;
    }

    private static string Hex(ContentNode n)
    {
        if (n.Element.ValueKind != System.Text.Json.JsonValueKind.String || n.Element.GetString()!.Length != 7)
            throw n.Fail("must be a colour \"#RRGGBB\"");
        n.Color();
        return n.Element.GetString()!;
    }
}
