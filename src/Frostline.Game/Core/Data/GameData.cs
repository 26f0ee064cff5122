namespace Frostline.Game;

/// <summary>
/// The player's persisted record. Field order is the order of the stored JSON members, so fields
/// must not be reordered, renamed or given properties.
/// </summary>
public class GameData
{
    public int Level;
    public int Gold;
    public List<bool> ListUnlockCharacterSkin;
    public int selectedCharacterSkin;
    public List<bool> ListUnlockHairSkin;
    public int selectedHairSkin;
    public List<bool> ListUnlockBoardSkin;
    public int selectedBoardSkin;
    /// <summary>Null until the first-run record or a stored record fills it.</summary>
    public string playerName = null!;
    public bool Vibrate;
    public bool Sound;

    public GameData()
    {
        ListUnlockCharacterSkin = new List<bool>();
        ListUnlockHairSkin = new List<bool>();
        ListUnlockBoardSkin = new List<bool>();
    }
}
