namespace Stonemile.Game.Items;

/// <summary>One rune up close, to equip, take off or destroy. With every slot full, a tap on a slot swaps it in.</summary>
public sealed class RuneInspectPanel(CrownView view) : Component
{
    [Peer] RunesData runesData = null!;
    [Peer] CrownManager crownManager = null!;
    [Peer] RuneUIManager runeUIManager = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    RuneData selectedRuneData = new();

    public bool isNoAvailableSlotBgActive => view.noAvailableSlotBg.ActiveSelf;

    bool IsEquipped => runesData.equippedRunes.Contains(selectedRuneData);

    public void SetRune(RuneData rune)
    {
        selectedRuneData = rune;
        view.inspected.Fill(rune);
        view.destroyRuneButton.Label.Text = $"{rune.Power()}<sprite=11>";
        view.equipRuneButton.SetActive(!IsEquipped);
        view.unequipRuneButton.SetActive(IsEquipped);
        ShowNoFreeSlot(false);
        view.runeInspectCanvas.Show();
        // The back key takes the card's way back first, and the screen's cross once the card is gone.
        view.panel.CloseButton.IsBack = false;
    }

    public void Hide()
    {
        view.runeInspectCanvas.Hide();
        ShowNoFreeSlot(false);
        view.panel.CloseButton.IsBack = true;
    }

    public void CloseRuneInspectPanel()
    {
        Hide();
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void EquipRuneButtonClick()
    {
        if (crownManager.GetAvailableCrownRuneSlot() is not { } slot)
        {
            ShowNoFreeSlot(true);
            return;
        }

        PutInto(slot);
        eventSender.SendRuneEquipped(selectedRuneData);
    }

    /// <summary>
    /// The hint that every slot is full, which asks for a tap on a crown's rune: while it shows, the equip button that led to it is
    /// off, for another tap on it would do nothing.
    /// </summary>
    void ShowNoFreeSlot(bool isShown)
    {
        if (isShown)
            view.noAvailableSlotBg.PopUp();
        else
            view.noAvailableSlotBg.Hide();
        view.equipRuneButton.Interactable = !isShown;
    }

    public void OnRunesSwapped(RuneData replaced)
    {
        var slot = replaced.onCrownIndexAndSlotIndex;
        runesData.Move(replaced, CrownSlot.None);
        Log.Info($"Selected rune data: ({slot.x}, {slot.y})");
        PutInto(slot);
    }

    public void UnequipRuneButtonClick()
    {
        if (!IsEquipped)
        {
            Log.Info("No crown rune slot found for this rune");
            return;
        }

        runesData.Move(selectedRuneData, CrownSlot.None);
        runeUIManager.UpdateRuneUIs(arriving: selectedRuneData);
        crownManager.OnRunesChanged(isUpgrade: false);
        eventSender.SendRuneUnequipped(selectedRuneData);
        CloseRuneInspectPanel();
    }

    public void DestroyRuneButtonClick()
    {
        var wasEquipped = IsEquipped;
        runesData.Destroy(selectedRuneData);
        runeUIManager.UpdateRuneUIs();
        crownManager.AddRuneShards(selectedRuneData.Power());
        if (wasEquipped)
            crownManager.OnRunesChanged(isUpgrade: false);
        eventSender.SendRuneDestroyed(selectedRuneData);
        CloseRuneInspectPanel();
    }

    void PutInto(CrownSlot slot)
    {
        runesData.Move(selectedRuneData, slot);
        runeUIManager.UpdateRuneUIs();
        crownManager.SelectTab(slot.x);
        crownManager.OnRunesChanged(isUpgrade: true);
        view.runeSlots[slot.y].PopUp(0.2f);
        CloseRuneInspectPanel();
    }
}
