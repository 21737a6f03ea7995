/*
 * Builds the developer tools and wires their buttons. The camera panel is made first because
 * HackPanelView takes it in its constructor, and HackPanel then takes that view. Each button calls
 * a method of HackPanel, which acts on the game's managers. The buttons are wired whatever the
 * remote value is; HackPanel shows their canvas on its first frame only if it is 1.
 */
using static Stonemile.Game.Frame.HackPanelView;

namespace Stonemile.Game.Frame;

static class DeveloperSetup
{
    public static void Add(Scene scene)
    {
        var view = new HackPanelView(scene.Add(new CreativePanel()).Panel);
        var panel = scene.Add(new HackPanel(view));
        scene.Root.With(view.hackCanvas, view.currencyEnterArea);
        AddKeypad(view, panel);

        // Command puts "dev." before each name, so "crash" becomes dev.crash.
        view.commands.With(
            Command("islandLevel", "Island level +1", panel.IslandLevelUpButtonClick),
            Command("islandLevel120", "Island level 120", panel.IslandLevel120ButtonClick),
            Command("mainQuest", "Claim main quest", panel.ClaimMainQuestButtonClick),
            Command("item", "Add gear", panel.AddItemButton),
            Command("legendaryItem", "Add legendary", panel.AddLegendaryItemButton),
            Command("raidExp", "Add raid exp", panel.RaidWorkerExpButton),
            Command("moveRock", "Nudge the rock", panel.MoveRockButton),
            Command("jumpRock", "Rock to 80 %", panel.Set300Meters),
            Command("prestige", "Prestige", panel.PrestigeButton),
            Command("speedUp", "Speed up", panel.SpeedUpButtonClick, ButtonStyle.Buy),
            Command("resetSpeed", "Normal speed", panel.ResetSpeedButtonClick, ButtonStyle.Buy),
            Command("skipAds", "Skip ads", panel.SkipRewardedButton, ButtonStyle.Ad).With(view.skipRewardedImage.Anchored(Anchor.Left)),
            Command("crash", "Force an error", HackPanel.ForceCrash, ButtonStyle.Danger),
            Command("reset", "Wipe the save", panel.ResetGameData, ButtonStyle.Danger));
    }

    static void AddKeypad(HackPanelView view, HackPanel panel)
    {
        // Map gets no button, so the keypad cannot set it. Each pass has its own type, so each
        // handler opens the keypad for its own currency.
        foreach (var type in Enum.GetValues<CurrencyType>().Where(type => type != CurrencyType.Map))
        {
            var button = view.balances.Add(IconButton($"dev.set{type}", EconomyManager.GetCurrencyIcon(type), size: 96));
            button.Clicked += () => panel.OpenKeypad(type);
        }

        // The order is the layout, three to a row: 1 to 9, then Clear, 0 and Set. Clear empties
        // the field and leaves the keypad open, while Set closes it even if the text is no number.
        view.keys.With(
        [
            .. Enumerable.Range(1, 9).Select(Digit),
            Command("clear", "Clear", () => view.currencyInputField.Text = "", ButtonStyle.Danger),
            Digit(0),
            Command("apply", "Set", panel.ApplyCurrencyFromInput, ButtonStyle.Buy),
        ]);
        view.currencyInputField.Submitted += _ => panel.ApplyCurrencyFromInput();

        TextButton Digit(int digit) => Command($"key{digit}", $"{digit}", () => panel.EnterNumberFromButton(digit));
    }
}
