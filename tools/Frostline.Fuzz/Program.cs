using System.Globalization;
using CsCheck;
using Frostline.Engine;
using Frostline.Fuzz;
using Frostline.Game;
using Frostline.Game.Tests.Core;

// Damages the text of sound records at random and feeds what still decodes to the repair: every
// result must be sound, a second repair must change nothing, and the repaired record must come
// back unchanged through the codec. Runs for the given number of seconds (default 300) for each
// target named after it (default all): record (the repair), salvage (the field-by-field reading of
// a record), settings (a damaged settings file on disk), replay (damaged and cut replay files).
int seconds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
string[] targets = args.Length > 1 ? args[1..] : ["record", "salvage", "settings", "replay"];
foreach (string target in targets)
{
    Readers.Tried = Readers.Refused = Readers.Partial = Readers.Whole = 0;
    switch (target)
    {
        case "record": Record(seconds); break;
        case "salvage":
            Readers.Salvage(seconds);
            Console.WriteLine($"salvage: {Readers.Tried} damaged records in {seconds} s: {Readers.Refused} not a record at all, " +
                              $"{Readers.Partial} read with fields lost, {Readers.Whole} read whole; all sound after repair; no failures");
            break;
        case "settings":
            Readers.Settings(seconds);
            Console.WriteLine($"settings: {Readers.Tried} damaged settings files in {seconds} s: {Readers.Whole} read whole, " +
                              $"{Readers.Partial} read in part and set aside, {Readers.Refused} with nothing readable; every one saved sound; no failures");
            break;
        case "replay":
            Readers.Replays(seconds);
            Console.WriteLine($"replay: {Readers.Tried} replays in {seconds} s, each cut by 1-64 bytes (never decoded) and one byte changed: " +
                              $"{Readers.Refused} refused, {Readers.Partial} still decoded to the very same race (a bit the unpacker never reads), " +
                              $"{Readers.Whole} unchanged; no other exception; no failures");
            break;
        default:
            Console.Error.WriteLine($"unknown target {target}: record, salvage, settings or replay");
            return 2;
    }
}
return 0;

static void Record(int seconds)
{
long tried = 0, refused = 0, incomplete = 0, repaired = 0, untouched = 0;

var cases = Gen.Select(RecordGen.Sound, Mutation.Some);
cases.Sample((record, edits) =>
{
    Interlocked.Increment(ref tried);
    string text = JsonRecord.Serialize(record.Data);
    foreach (var edit in edits) text = edit(text);
    GameData decoded;
    try { decoded = JsonRecord.Deserialize<GameData>(text); }
    catch (JsonFormatException) { Interlocked.Increment(ref refused); return; }
    // The loader sets a record missing a list or its name aside whole, as unreadable.
    if (decoded.ListUnlockCharacterSkin is null || decoded.ListUnlockHairSkin is null || decoded.ListUnlockBoardSkin is null || decoded.playerName is null)
    {
        Interlocked.Increment(ref incomplete);
        return;
    }
    var fixes = RecordRepair.Repair(decoded, record.Catalog);
    Interlocked.Increment(ref fixes.Count > 0 ? ref repaired : ref untouched);
    if (!Soundness.Holds(decoded, record.Catalog, out string why)) throw new Exception($"not sound after repair ({why}): {text}");
    string once = JsonRecord.Serialize(decoded);
    if (RecordRepair.Repair(decoded, record.Catalog).Count != 0) throw new Exception("a second repair changed the record: " + text);
    if (JsonRecord.Serialize(JsonRecord.Deserialize<GameData>(once)) != once) throw new Exception("the repaired record does not survive the codec: " + once);
}, time: seconds, threads: 2);

Console.WriteLine($"record: {tried} damaged records in {seconds} s: {refused} refused by the decoder, {incomplete} set aside as incomplete, " +
                  $"{repaired} repaired, {untouched} decoded sound; no failures");
}
