using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// Tells the player their progress is not reaching the disk. It stays up while saves fail and goes
/// the moment one works; it never blocks a press.
/// </summary>
public class SaveNotice : Behaviour
{
    private static readonly WorldLocal<SaveNotice?> shown = new(() => null);

    public Label messageText = null!;

    /// <summary>The notice on screen now, or null.</summary>
    public static SaveNotice? Current => EngineObject.IsAlive(shown.Value) && shown.Value!.SceneObject.ActiveSelf ? shown.Value : null;

    /// <summary>Shows, updates or hides the notice to match <see cref="SaveStatus"/>; waits for the panel manager if there is none yet.</summary>
    public static void Sync()
    {
        var notice = shown.Value;
        bool alive = EngineObject.IsAlive(notice);
        if (!SaveStatus.Failing)
        {
            if (alive) notice!.SceneObject.SetActive(false);
            return;
        }
        if (!alive)
        {
            if (!GUIManager.HasInstance) return;
            var layer = GUIManager.Instance.LayerNotify;
            if (!EngineObject.IsAlive(layer)) return;
            notice = Template.Instantiate(SaveNoticeTemplate.Create(), layer.Transform).GetComponent<SaveNotice>()!;
            shown.Value = notice;
        }
        notice!.messageText.Text = SaveStatus.NoticeText;
        notice.Transform.SetAsLastSibling();
        notice.SceneObject.SetActive(true);
    }
}
