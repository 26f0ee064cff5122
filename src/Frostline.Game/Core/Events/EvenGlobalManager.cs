namespace Frostline.Game;

/// <summary>The event hub through which the loader, screens, contacts and the race controller talk.</summary>
public class EvenGlobalManager : Singleton<EvenGlobalManager>
{
    public GameEvent OnStartLoadScene = new();
    public GameEvent OnFinishLoadScene = new();
    public GameEvent OnLoadLevel = new();
    public GameEvent OnStartPlay = new();
    public GameEvent OnEndPlay = new();
    public GameEvent OnKillEnemy = new();
    public GameEvent OnContinue = new();
    public GameEvent OnResume = new();
}
