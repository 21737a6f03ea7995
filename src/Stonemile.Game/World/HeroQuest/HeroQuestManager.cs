/*
 * Carries one request from the pilgrim's arrival to his farewell, with the nullable answer as its
 * state: null means he still waits, and any text is the reply he has given. Accepting or rejecting
 * stores that text, the panel is redrawn from it, and closing the panel sends him away only if it
 * is set. LoadHeroPoints must run before a point is accepted, or the count saved would start again
 * from zero.
 */
namespace Stonemile.Game.World;

/// <summary>A pilgrim who asks for a prestige point and gives a hero point. Nothing in the game calls him out yet.</summary>
public sealed class HeroQuestManager(HeroQuestView view, Node heroQuestGiver) : Component
{
    /// <summary>Stored saves carry this spelling.</summary>
    public const string heroPointsSaveKey = "HerPointsSaveKey";

    const string requestTextString = "My village is poor, great hero. Can you spare one <sprite=1>?";
    const string afterAcceptString = "Bless you! They will sing of your kindness.", afterRejectString = "Another day, perhaps. Farewell.";
    const int FullBar = 100, IslandLevelNeed = 13;
    const float SecondsBeforeVisit = 1200;

    [Peer] EconomyManager economyManager = null!;
    [Peer] PriceButtons priceButtons = null!;
    [Peer] IslandLevelManager islandLevelManager = null!;
    [Peer] Kestavin kestavin = null!;

    int currentHeroPoints;
    string? answer;

    public void LoadHeroPoints() => currentHeroPoints = Saves.Load(heroPointsSaveKey, 0);

    public IEnumerable<Wait> QuestRoutine()
    {
        yield return Wait.Seconds(SecondsBeforeVisit);

        // The level is tested once, after the wait; if it is too low the routine ends without
        // trying again.
        if (heroQuestGiver.ActiveSelf || islandLevelManager.islandLevel < IslandLevelNeed)
            yield break;
        // Clears the last visit's reply, so that the panel asks afresh and closing it unanswered
        // leaves him standing.
        answer = null;
        heroQuestGiver.Show();
    }

    public void OpenQuestPanel()
    {
        UpdateQuestPanel();
        view.requestCanvas.BackAction = CloseQuestPanel;
        view.requestCanvas.FadeIn(0.2f);
    }

    public void CloseQuestPanel()
    {
        view.requestCanvas.Hide();
        heroQuestGiver.SetActive(answer is null);
    }

    public void AcceptButtonClick()
    {
        // Without a point to give, nothing changes and the request stays open.
        if (!economyManager.CanPay(CurrencyType.PrestigePoint, 1))
            return;

        economyManager.ModifyCurrencyValue(CurrencyType.PrestigePoint, -1);
        // Raised before it is saved, so the stored count already includes this gift.
        Saves.Save(heroPointsSaveKey, ++currentHeroPoints);
        view.PulsePoints();
        Answer(afterAcceptString, "hero_quest_accept");
    }

    public void RejectButtonClick() => Answer(afterRejectString, "hero_quest_reject");

    void Answer(string text, string eventName)
    {
        answer = text;
        UpdateQuestPanel();
        kestavin.Event(eventName, 0);
    }

    /// <summary>
    /// Redraws everything from answer and currentHeroPoints, so both must be set before the call.
    /// </summary>
    void UpdateQuestPanel()
    {
        view.requestText.Text = answer ?? requestTextString;
        view.buttons.SetActive(answer is null);
        priceButtons.Follow(view.acceptButton, isAllowed: true, CurrencyType.PrestigePoint, 1);
        view.heroPointsFillImage.Label.Text = $"Hero Points: {currentHeroPoints}/{FullBar}";
        // The cast keeps the fraction: 25 of 100 gives 0.25, where whole-number division would
        // give 0.
        view.heroPointsFillImage.SetSliderValue((float)currentHeroPoints / FullBar, isAnimated: false);
    }
}
