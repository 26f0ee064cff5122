/*
 * Opens the shop with a chosen character, closes it and starts a race, checking at each stage
 * whether the player's name tag is active in the scene.
 */
using Frostline.Game.Tests.Shop;

namespace Frostline.Game.Tests.ContentChecks;

/// <summary>The player's name tag over the rider after a visit to the shop, whatever was put on there.</summary>
public class NameTagTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_tag_is_back_over_the_rider_once_the_shop_closes_and_stays_into_the_race(int character)
    {
        using var w = new ShopWorld(d =>
        {
            // Every character is unlocked first, so the selected one is owned whichever index the
            // case uses.
            for (int i = 0; i < d.ListUnlockCharacterSkin.Count; i++) d.ListUnlockCharacterSkin[i] = true;
            d.selectedCharacterSkin = character;
        }).OpenShop();
        // The tag must be gone here, or the later checks would prove nothing about its return.
        Assert.False(w.Player.playerName.SceneObject.ActiveInHierarchy);

        w.Press("ShopCloseButton");
        w.Run(0.5f);
        Assert.True(w.Player.playerName.SceneObject.ActiveInHierarchy, "no tag on the main screen after the shop");

        w.Press("PlayButton");
        w.Run(1f);
        Assert.True(w.Player.playerName.SceneObject.ActiveInHierarchy, "no tag in the race after the shop");
    }
}
