/*
 * Times JsonRecord turning one GameData into text and back. Setup builds the record and its text
 * once, so neither benchmark pays for preparing its input.
 */
using BenchmarkDotNet.Attributes;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.MicroBench;

/// <summary>Encode and decode of the player's record, the codec's hottest use (every save and load).</summary>
public class CodecBench
{
    private GameData record = null!;
    private string text = "";

    [GlobalSetup]
    public void Setup()
    {
        record = new GameData
        {
            Level = 37, Gold = 123456, selectedCharacterSkin = 4, selectedHairSkin = 2, selectedBoardSkin = 7,
            playerName = "Snow \"Rider\" Ö", Vibrate = true, Sound = true,
        };
        // Three lists of 24 flags with different mixes: 8, 12 and 5 of the added entries are true.
        for (int i = 0; i < 24; i++)
        {
            record.ListUnlockCharacterSkin.Add(i % 3 == 0);
            record.ListUnlockHairSkin.Add(i % 2 == 0);
            record.ListUnlockBoardSkin.Add(i % 5 == 0);
        }
        // Encoded after the lists are filled, so Decode parses them too.
        text = JsonRecord.Serialize(record);
    }

    [Benchmark]
    public string Encode() => JsonRecord.Serialize(record);

    [Benchmark]
    public GameData Decode() => JsonRecord.Deserialize<GameData>(text);
}
