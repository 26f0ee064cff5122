using Frostline.Engine;

namespace Frostline.Game;

/// <summary>One tab of the shop: a click selects it, hovering in or out tidies the tab names.</summary>
public class TabButton : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public TabGroup tabGroup = null!;
    /// <summary>Position code: the highlight goes to id × spacing and the page at id + 1 shows.</summary>
    public int id;
    public Label nameText = null!;

    // Subscribing on wake-up means every tab is known before the group selects its first tab.
    protected override void Awake()
    {
        if (tabGroup) tabGroup.Subcribe(this);
    }

    public void OnPointerClick(PointerEventData eventData) => tabGroup.OnTapSelected(this);

    public void OnPointerEnter(PointerEventData eventData) => tabGroup.OnTapEnter(this);

    public void OnPointerExit(PointerEventData eventData) => tabGroup.OnTapExit(this);
}
