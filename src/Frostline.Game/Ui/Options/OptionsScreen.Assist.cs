namespace Frostline.Game;

// Steering assist: with nothing held the rider keeps its line. The first-race measurements of the
// keyboard and pad riders are why it is offered (see the README); it is off by default.
public partial class OptionsScreen
{
    public OptionsRow assist = null!;

    public void ToggleSteeringAssist() => Change(p => p.SteeringAssist = !p.SteeringAssist);
}
