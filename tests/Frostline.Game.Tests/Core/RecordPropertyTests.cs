/*
 * States the laws that the record codec and the repair must keep, and tests them on random records
 * from RecordGen. Encoding must lose nothing, repairing must leave sound records alone, and
 * repairing anything else must give a sound record that a second repair leaves unchanged.
 * RecordSoundness is the judge, so the repair is not measured by its own code.
 */
using CsCheck;
using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

public class RecordPropertyTests
{
    private const int Iterations = 3000;

    [Fact]
    public void EncodingThenDecodingASoundRecordGivesTheSameRecord()
    {
        RecordGen.Sound.Sample(t =>
        {
            string text = JsonRecord.Serialize(t.Data);
            var back = JsonRecord.Deserialize<GameData>(text);
            Assert.Equal(text, JsonRecord.Serialize(back));
            Assert.Equal(t.Data.playerName, back.playerName);
            Assert.Equal(t.Data.ListUnlockHairSkin, back.ListUnlockHairSkin);
            Assert.Equal((t.Data.Level, t.Data.Gold, t.Data.selectedBoardSkin), (back.Level, back.Gold, back.selectedBoardSkin));
        }, iter: Iterations);
    }

    [Fact]
    public void RepairingASoundRecordChangesNothing()
    {
        RecordGen.Sound.Sample(t =>
        {
            string before = JsonRecord.Serialize(t.Data);
            // Repair works on the record in place and returns what it had to mend. Both are
            // checked, since a change it failed to report would show only in the text.
            Assert.Empty(RecordRepair.Repair(t.Data, t.Catalog));
            Assert.Equal(before, JsonRecord.Serialize(t.Data));
        }, iter: Iterations);
    }

    [Fact]
    public void RepairingAnyDecodedRecordGivesASoundRecordThatStaysPut()
    {
        RecordGen.Any.Sample(t =>
        {
            GameData decoded;
            // Going through the codec first gives the repair a record as decoding really delivers
            // it, and leaves the generated one untouched.
            try { decoded = JsonRecord.Deserialize<GameData>(JsonRecord.Serialize(t.Data)); }
            catch (JsonFormatException) { return; } // a name the codec refuses never reaches the repair
            RecordRepair.Repair(decoded, t.Catalog);
            RecordSoundness.AssertSound(decoded, t.Catalog);
            string repaired = JsonRecord.Serialize(decoded);
            // An empty result on the second pass matters in play: otherwise a record would be
            // reported as damaged again at a later load.
            Assert.Empty(RecordRepair.Repair(decoded, t.Catalog));
            Assert.Equal(repaired, JsonRecord.Serialize(decoded));
        }, iter: Iterations);
    }

    [Fact]
    public void TheSoundGeneratorOnlyMakesRecordsTheIndependentCheckAccepts()
    {
        // If the generator drifted from the rules, the test that sound records need no repair
        // would fail for the wrong reason; this one points at the generator.
        RecordGen.Sound.Sample(t => RecordSoundness.AssertSound(t.Data, t.Catalog), iter: 500);
    }
}
