namespace Frostline.Game;

/// <summary>A screen that Esc (or the pad's B) leaves the way its BACK button does.</summary>
public interface IEscapeBack
{
    void Back();
}
