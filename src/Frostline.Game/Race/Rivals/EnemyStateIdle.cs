using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The rival waits at the start in a random outfit until the race begins.</summary>
public class EnemyStateIdle : EnemyState
{
    public Transform model = null!;
    /// <summary>Raised each frame of the race while this state is current; the template wires it to the run state.</summary>
    public GameEvent run = new();

    public override void OnStateEnter()
    {
        Enabled = true;
        var random = World.Random;
        var catalog = GameManager.Instance.skinData;
        // The last character and the last board of the catalog are never given to a rival.
        var skin = catalog.listCharacterSkins[random.Range(0, catalog.listCharacterSkins.Count - 1)];
        var look = Template.Instantiate(skin.skinTemplate, model).GetComponent<CharacterHairSkin>()!;
        int hairs = look.GetHairSkins().Count;
        if (skin.id is 1 or 2) look.setHairSkin(random.Range(1, hairs - 1));
        else if (skin.id == 0) look.setHairSkin(random.Range(0, hairs - 1));
        look.setBoardSkin(random.Range(0, catalog.listBoardSkins.Count - 1));
        context.characterHairSkin = look;
    }

    public override void OnStateUpdate()
    {
        if (gamePlayController != null && gamePlayController.currentState == STATE.PLAY_STATE) run.Dispatch();
    }

    public override void OnStateExit() => Enabled = false;
}
