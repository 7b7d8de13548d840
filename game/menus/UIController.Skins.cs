/*
 * Labels the pencil and fish skins with their state or price, and handles choosing and buying
 * them. Both kinds go through LoadSkins and BuyOrChoose, told apart by the panel and store keys
 * passed in. Ownership and the chosen index live in SavedProgress, so the labels are redrawn from
 * the store after a successful choice or purchase.
 */
using System.Globalization;
using Brimwell.Game.Progress;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

public sealed partial class UIController
{
    public const string SkinInUse = "used";
    public const string SkinOwned = "use";

    public ToggleGroup? categoryToggleGroup;
    public SceneObject? PanelPensils;
    public SceneObject? PanelFish;

    /// <summary>Skin prices by index, one list for pencils and fish; skin 0 is free and always owned.</summary>
    public int[] CategoryPrices = { 0, 1000, 1000, 2000, 2000, 4000, 4000, 5000 };

    public void LoadPencils() => LoadSkins(PanelPensils, ProgressKeys.PencilOwned, ProgressKeys.LastUsedPencilId);

    public void LoadFish() => LoadSkins(PanelFish, ProgressKeys.FishOwned, ProgressKeys.LastUsedFishId);

    /// <summary>Chooses an owned pencil, or buys it when the coins suffice; otherwise opens the shop.</summary>
    public void Btn_BuyPencils(int pencilid)
    {
        if (BuyOrChoose(pencilid, ProgressKeys.PencilOwned, ProgressKeys.LastUsedPencilId)) LoadPencils();
    }

    public void Btn_BuyFish(int fishid)
    {
        if (BuyOrChoose(fishid, ProgressKeys.FishOwned, ProgressKeys.LastUsedFishId)) LoadFish();
    }

    /// <summary>Shows the list of the tab that is switched on.</summary>
    public void OnCategoryTabsChange()
    {
        var on = categoryToggleGroup?.ActiveToggles().FirstOrDefault();
        // With no tab switched on, both panels stay as they are.
        if (on is null) return;
        var pencils = on.SceneObject.Name.Contains("Pencils", StringComparison.Ordinal);
        if (PanelPensils is not null && PanelPensils.ActiveSelf != pencils) PanelPensils.SetActive(pencils);
        // Equality means the fish panel is in the wrong state: with the pencil tab on and the fish
        // panel still active, both are true and it is hidden.
        if (PanelFish is not null && PanelFish.ActiveSelf == pencils) PanelFish.SetActive(!pencils);
    }

    private void LoadSkins(SceneObject? list, Func<int, string> ownedKey, string chosenKey)
    {
        if (list is null) return;
        var chosen = SavedProgress.GetInt(chosenKey, 0);
        for (var i = 0; i < list.Transform.ChildCount; i++)
        {
            var item = list.Transform.GetChild(i);
            if (item.ChildCount == 0 || item.GetChild(0).SceneObject.GetComponent<Text>() is not { } label) continue;
            // The child's position is the skin's id, so an unowned item with a label needs an
            // entry in CategoryPrices, or the lookup throws.
            label.Content = SavedProgress.GetInt(ownedKey(i), 0) == 1
                ? i == chosen ? SkinInUse : SkinOwned
                : CategoryPrices[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>False when the coins did not suffice and the shop opened instead.</summary>
    private bool BuyOrChoose(int id, Func<int, string> ownedKey, string chosenKey)
    {
        if (SavedProgress.GetInt(ownedKey(id), 0) == 1)
        {
            SavedProgress.SetInt(chosenKey, id);
            return true;
        }
        var price = CategoryPrices[id];
        // Coins equal to the price suffice. With 1500 coins, skin 1 at 1000 leaves 500 and becomes
        // owned and chosen; skin 3 at 2000 opens the shop and stores nothing.
        if (TotalCoins < price)
        {
            ChangeScreen(GameScreens.SHOPSCREEN, false);
            return false;
        }
        TotalCoins -= price;
        SavedProgress.SetInt(ownedKey(id), 1);
        SavedProgress.SetInt(chosenKey, id);
        AnalyticsEvents.Log("coins", "spend", ownedKey(id));
        return true;
    }
}
