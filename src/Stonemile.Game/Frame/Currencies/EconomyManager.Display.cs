/*
 * Keeps the currency counters in step with the balances and runs the drawer for currencies with no
 * fixed place. After a change, UpdateCurrencyText writes the figure, then UpdateCurrencyUIParents
 * shows or hides the drawer's rows and hands on to UpdateEtcCurrenciesUI, which sizes the list.
 * The buttons and the flying icons open the drawer through SetEtcPanelOpen.
 */
using System.Globalization;

namespace Stonemile.Game.Frame;

// The counters, and the collapsible panel of the currencies that have no fixed place.
public sealed partial class EconomyManager
{
    const int MostRowsWithoutScrolling = 5;

    [Peer] SoundManager soundManager = null!;

    public CurrencyView View => view;

    Func<CurrencyType, int>? count;

    /// <summary>Writes the balance in plain figures: neither grouped nor shortened.</summary>
    public void UpdateCurrencyText(CurrencyType type)
    {
        if (IsKnown(type))
            view[type].currencyUIParent.Number.Text = GetCurrencyCount(type).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateCurrencyUIParents()
    {
        foreach (var property in view.etcProperties)
            property.currencyUIParent.SetActive(GetCurrencyCount(property.currencyType) > 0);
        UpdateEtcCurrenciesUI();
    }

    public void UpdateEtcCurrenciesUI()
    {
        var shown = 0;
        foreach (var property in view.etcProperties)
            shown += GetCurrencyCount(property.currencyType) > 0 ? 1 : 0;

        view.ShowHeldOnToggle(count ??= GetCurrencyCount);
        if (!view.etcCurrenciesPanel.ActiveSelf)
            view.openEtcCurrenciesButton.SetActive(shown > 0);
        view.RefreshDrawer();
        var scrolls = shown > MostRowsWithoutScrolling;
        // Up to five held currencies, each one fewer takes a RowHeight off: three give 444 - 3 *
        // RowHeight. From six on the height stays at 420 and the list scrolls.
        view.etcCurrenciesScrollView.Height = scrolls ? 420 : 444 - CurrencyView.RowHeight * (6 - shown);
        view.etcCurrenciesScrollView.IsEnabled = scrolls;
        view.etcCurreniesBottomGlow.SetActive(scrolls);
        view.HangHandle(view.etcCurrenciesScrollView.Height ?? 0, shown, scrolls);
    }

    /// <summary>
    /// Launch calls this before an icon flies to a drawer row, so it opens without the button's
    /// click sound.
    /// </summary>
    public void ForceOpenEtcCurrenciesPanel()
    {
        view.ShowHeldOnToggle(count ??= GetCurrencyCount);
        if (!view.etcCurrenciesPanel.ActiveSelf)
            SetEtcPanelOpen(true);
    }

    public void OpenEtcCurrenciesPanelButtonClick()
    {
        SetEtcPanelOpen(true);
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void CloseEtcCurrenciesPanelButtonClick()
    {
        SetEtcPanelOpen(false);
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    void SetEtcPanelOpen(bool isOpen)
    {
        // Goes first: UpdateEtcCurrenciesUI reads the panel's ActiveSelf and leaves the open
        // button alone while it is set.
        view.etcCurrenciesPanel.SetActive(isOpen);
        view.ShowDrawer(isOpen);
        UpdateEtcCurrenciesUI();
        view.openEtcCurrenciesButton.SetActive(!isOpen);
        view.RefreshDrawer();
        view.closeEtcCurrenciesButton.SetActive(isOpen);
    }
}
