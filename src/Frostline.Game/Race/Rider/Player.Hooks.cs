/*
 * Switches the rider between the situations around a race: start, loss, revival, win and shop.
 * OnStartPlay points animUsed at the animator of the model it shows, and the lose, revive and win
 * poses go through that reference. Revive undoes what Lose did to the pose and the name label, and
 * Win measures its logged time from the start OnStartPlay stamped.
 */
using System.Globalization;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

public partial class Player
{
    public void OnStartPlay()
    {
        var ordinary = model.Transform.ChildCount > 0 ? model.Transform.GetChild(0).SceneObject : null;
        if (Context.isUseGrumbo && objGrumbo != null && animGrumbo != null)
        {
            if (ordinary != null) ordinary.SetActive(false);
            objGrumbo.SetActive(true);
            animUsed = animGrumbo;
        }
        else
        {
            if (ordinary != null) ordinary.SetActive(true);
            if (objGrumbo != null) objGrumbo.SetActive(false);
            animUsed = animDefault;
        }
        animUsed.SetBool("Idle", false);
        if (particle1 != null) particle1.Play();
        // A revival does not restart this, so the time Win logs also covers a loss and the wait
        // before going on.
        timePlay = Time.RealtimeSinceStartup;
    }

    public void Lose()
    {
        animUsed.SetBool("Lose", true);
        animUsed.SetTrigger("LoseTrigger");
        StopTrails();
        cameraFollow.StopParticle();
        SetNameLabelVisible(false);
        var t = Transform;
        // Half a turn about the world's vertical faces the rider back the way it came; the next
        // line then drops pitch and roll, so a rider lost in a tumble stands upright.
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * t.Rotation;
        t.LocalEulerAngles = new Vector3(0f, t.LocalEulerAngles.Y, 0f);
        var p = t.Position;
        t.Position = new Vector3(p.X, 1f, p.Z);
        var audio = AudioManager.Instance;
        if (audio != null)
        {
            audio.Stop("Play");
            audio.Play("GameOver");
        }
    }

    public void Revive()
    {
        ground.isGrounded = true;
        follow = true;
        // The drag that threw the rider off is still stored (no input is read while lost); keeping
        // it would steer the revived rider straight off the track again.
        movement = Vector3.Zero;
        AmountToDrag = Vector3.Zero;
        Intent = default;
        animUsed.SetBool("Lose", false);
        // A trigger the animator has not consumed yet would still fire after the revival and bring
        // the lose pose back.
        animUsed.ResetTrigger("LoseTrigger");
        SetNameLabelVisible(true);
    }

    public void Win()
    {
        animUsed.SetTrigger("Win");
        cameraFollow.StopParticle();
        SetNameLabelVisible(false);
        gamePlayController.OnWin();
        float seconds = Time.RealtimeSinceStartup - timePlay;
        AnalyticManager.LogEvent("TimePlayOneLevel", "TimePlayOneLevel", seconds.ToString(CultureInfo.InvariantCulture));
        var audio = AudioManager.Instance;
        if (audio != null)
        {
            audio.Stop("Play");
            audio.Play("GameWin");
        }
    }

    public void InShop()
    {
        Transform.Position = new Vector3(-70f, 18f, -50f);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 90f * EulerMath.Deg2Rad);
        SetNameLabelVisible(false);
    }

    public void OutShop()
    {
        // The animator is looked up again because the old reference may belong to a replaced
        // model. The Grumbo animator is not kept here; OnStartPlay chooses again.
        animDefault = GetComponentInChildren<Animator>()!;
        animUsed = animDefault;
        var look = model.GetComponentInChildren<CharacterHairSkin>();
        if (look != null) characterHairSkin = look;
    }

    public void SetActiveCrown(bool b)
    {
        if (characterHairSkin != null) characterHairSkin.SetActiveCrown(b);
    }
}
