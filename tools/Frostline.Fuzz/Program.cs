using System.Globalization;
using CsCheck;
using Frostline.Engine;
using Frostline.Fuzz;
using Frostline.Game;
using Frostline.Game.Tests.Core;

// Damages the text of sound records at random and feeds what still decodes to the repair: every
// result must be sound, a second repair must change nothing, and the repaired record must come
// back unchanged through the codec. Runs for the given number of seconds (default 300).
int seconds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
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

Console.WriteLine($"{tried} damaged records in {seconds} s: {refused} refused by the decoder, {incomplete} set aside as incomplete, " +
                  $"{repaired} repaired, {untouched} decoded sound; no failures");
return 0;
