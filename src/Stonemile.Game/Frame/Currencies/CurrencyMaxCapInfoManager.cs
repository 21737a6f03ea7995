namespace Stonemile.Game.Frame;

/// <summary>The "full" marks on the counters, shown while no more of a currency can lie on the ground, and what they explain.</summary>
public sealed class CurrencyMaxCapInfoManager(IReadOnlyList<Button> infoButtons, Widget infoPanelBg, Label infoPanelText,
    Label collectYourCurrText) : Component
{
    /// <summary>The currencies of the three buttons, by index.</summary>
    public static readonly IReadOnlyList<CurrencyType> Currencies = [CurrencyType.Gold, CurrencyType.IceBlock, CurrencyType.BossPiece];

    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] SoundManager soundManager = null!;

    public void SetGoldInfoButtonActive(bool isActive) => infoButtons[0].SetActive(isActive);

    public void SetIceInfoButtonActive(bool isActive) => infoButtons[1].SetActive(isActive);

    public void SetBossPieceInfoButtonActive(bool isActive) => infoButtons[2].SetActive(isActive);

    /// <summary>Explains the button of that index; any other index only clicks.</summary>
    public void ButtonClick(int currIndex)
    {
        int? cap = currIndex switch
        {
            0 => (int)(prestigeManager.GetPrestigeValueForUse(PrestigeType.Income) * 100),
            1 => (int)(prestigeManager.GetPrestigeValueForUse(PrestigeType.IceBlockIncome) * 150),
            2 => 100,
            _ => null,
        };
        if (cap is not null)
        {
            infoPanelText.Text = $"Capacity: {cap}/{cap}";
            collectYourCurrText.Text = EconomyManager.GetCurrencyString("Collect your ", Currencies[currIndex]) + "!";
            infoPanelBg.Show();
        }
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void CloseInfoPanel()
    {
        infoPanelBg.Hide();
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }
}
