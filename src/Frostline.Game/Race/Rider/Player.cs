using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// The player's rider: drives the rider body from the player's steering intent (drag, keys, pad;
/// the bot and a replay come in through them), adds what the body's moments mean to the player
/// (gold and the camera at a landing, input held back at take-off and when shoved, the flips of a
/// long flight, the final jump at the end of the track) and carries the race's start, lose,
/// revive, win and shop hooks.
/// </summary>
public partial class Player : RacerBody
{
    public SceneObject model = null!;
    public ParticleEmitter? particle2;
    public Canvas root = null!;
    public Label playerName = null!;
    public CameraFollow cameraFollow = null!;
    public Animator animUsed = null!;
    public CharacterHairSkin characterHairSkin = null!;
    public Animator animDefault = null!;
    public SceneObject? objGrumbo;
    public Animator? animGrumbo;
    public MeshRenderer? boardGrumbo;
    public Vector3 oldMousePos;
    public Vector3 movement = Vector3.Zero;
    public Vector3 AmountToDrag;
    public bool changeSpeed;
    public bool isChangeMotion;
    public float preMotionX;
    public bool blockInput;
    public int rank;
    public bool isJumpByTorando;
    public float timeStartJump;
    public Sequence? jumpLoopSequence;
    public float timePlay;

    public bool IsChangeMotion
    {
        get => isChangeMotion;
        set => isChangeMotion = value;
    }

    protected override void Start()
    {
        base.Start();
        StopTrails();
        Dress();
        // The controller has to be found before the camera, which is fetched from it. Update does
        // nothing while this field is null.
        gamePlayController = RaceLookup.Controller()!;
        Spline = GameManager.Instance.spline;
        cameraFollow = gamePlayController.GetCamera();
        ground = GetComponentInChildren<GroundCheck>()!;
        animDefault = GetComponentInChildren<Animator>()!;
        animUsed = animDefault;
        slide = 0;
        changeSpeed = isJumping = isChangeMotion = isJumpByTorando = false;
        preMotionX = 0f;
        timeStartJump = 0f;
        _followSpeed = followSpeedDefault;
    }

    /// <summary>
    /// Applies the saved character, hair and board choices to the model. The separate boardGrumbo
    /// renderer gets the same board material, but only when both the renderer and the skin exist.
    /// </summary>
    private void Dress()
    {
        var manager = GameManager.Instance;
        var data = manager.Data;
        var catalog = manager.skinData;
        characterHairSkin = catalog.DressCharacter(model.Transform, data.selectedCharacterSkin, data.selectedHairSkin, data.selectedBoardSkin);
        var board = catalog.GetBoardSkin(data.selectedBoardSkin);
        if (boardGrumbo != null && board != null) boardGrumbo.Material = board.material;
    }

    public override void SetPercent(double percent, bool checkTriggers = false, bool handleJuncitons = false) =>
        base.SetPercent(percent, checkTriggers, handleJuncitons);

    public override void SetDistance(float distance, bool checkTriggers = false, bool handleJuncitons = false) =>
        base.SetDistance(distance, checkTriggers, handleJuncitons);

    protected override Animator? Pose => animUsed;

    protected override BodyNumbers NumbersIn(RaceTuning tuning) => BodyNumbers.Rider(tuning);

    public Vector3 GetMovement() => movement;

    public int GetRank() => rank;

    public float GetFollowSpeddDefault() => followSpeedDefault;

    public void SetPlayerName(string s)
    {
        if (playerName != null) playerName.Text = s;
    }

    /// <summary>
    /// Invoked by Pushed after its delay to give steering back to the input.
    /// </summary>
    public void ResetBlockInput() => blockInput = false;

    /// <summary>
    /// Switches the label's whole scene object on or off, leaving its text as it was.
    /// </summary>
    private void SetNameLabelVisible(bool visible)
    {
        if (playerName != null) playerName.SceneObject.SetActive(visible);
    }
}
