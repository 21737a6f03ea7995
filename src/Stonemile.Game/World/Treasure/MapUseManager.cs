namespace Stonemile.Game.World;

/// <summary>Turns maps into marks on the ground. Walking onto a mark starts the <see cref="TreasureDig"/>.</summary>
public sealed class MapUseManager(TreasureView view, IReadOnlyList<Node> dipPointPool, Node digPointCamera) : Component
{
    public const string digPointSaveKey = "DigPointSaveKey";
    const float LeastDistanceFromPlayer = 5, SecondsBeforeNotice = 1.5f;

    [Peer] PlayerMovement playerMovement = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] GearData gearData = null!;
    [Peer] GearPanelUpdator gearPanelUpdator = null!;
    [Peer] TreasureDig treasureDig = null!;
    [Peer] SoundManager soundManager = null!;

    /// <summary>The marks that wait to be dug, oldest first.</summary>
    public readonly List<Node> activeDigPoints = [];

    int notCollectedDigPointCount;
    bool isMapUseFingerRetired;

    /// <summary>Marks the ground again for the maps that were used and not dug up.</summary>
    public void LoadDigPoints()
    {
        notCollectedDigPointCount = Saves.Load(digPointSaveKey, 0, least: 0, most: dipPointPool.Count);
        activeDigPoints.AddRange(dipPointPool.Take(notCollectedDigPointCount));
        activeDigPoints.ForEach(Place);
    }

    public void CheckGearButton() => gearPanelUpdator.gearButton.SetActive(gearData.HasAnyGear());

    public void CheckMapUseFinger()
    {
        isMapUseFingerRetired |= gearData.HasAnyGear() || notCollectedDigPointCount > 0;
        view.mapUseFinger.SetActive(!isMapUseFingerRetired);
    }

    public void UseMapButtonClick()
    {
        if (!economyManager.CanPay(CurrencyType.Map, 1) || dipPointPool.FirstOrDefault(point => !point.ActiveSelf) is not { } free)
            return;

        economyManager.ModifyCurrencyValue(CurrencyType.Map, -1);
        Saves.Save(digPointSaveKey, ++notCollectedDigPointCount);
        Run(ShowNewDigPoint(free));
        soundManager.PlaySound(SoundType.MapUseButtonClick);
    }

    public void ClaimDigPointButtonClick()
    {
        playerMovement.SetHardStop(this, false);
        view.SetShowing(this, false);
        digPointCamera.Hide();
        view.claimDigPointCanvas.Hide();
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void OnDigPointEntered(Node point)
    {
        // Marks may overlap: the next one waits until the player is free again.
        if (playerMovement.hardStop || view.IsShowing)
            return;

        point.Hide();
        activeDigPoints.Remove(point);

        // The mark stays in the save until its chest opens, so that leaving in mid-dig loses nothing.
        treasureDig.Begin(onItemGiven: () => Saves.Save(digPointSaveKey, --notCollectedDigPointCount));
    }

    IEnumerable<Wait> ShowNewDigPoint(Node point)
    {
        playerMovement.SetHardStop(this, true);
        view.SetShowing(this, true);
        Place(point);
        Frame(point.Position);
        digPointCamera.At(point.Position).Show();
        CheckMapUseFinger();
        yield return Wait.Seconds(SecondsBeforeNotice);

        view.claimDigPointCanvas.FadeIn(0.2f);
        activeDigPoints.Add(point);
    }

    /// <summary>How far the show's view may lean from the mark, across and up or down the picture, in metres.</summary>
    const float LeanAcross = 4, LeanAlong = 3;

    FramedAbout? about;

    /// <summary>
    /// Leans the show's close look at a new mark so that the pads about it stand whole in the picture or out of it: framed on the
    /// mark alone, the crews' pads in a row beside it had one cut by the window's edge, its price with it.
    /// </summary>
    void Frame(Vector3 mark)
    {
        var look = ShowCamera.CloseUp;
        var focus = mark + look.Offset;
        (about ??= new(Scene)).Look(mark);
        var (lean, _) = CameraRoom.Frame(Scene, focus, [], [], [], default, LeanAcross, LeanAlong, widest: 1,
            framing: look with { Offset = default }, pads: about.Pads, standers: about.Standers);
        digPointCamera.Get<Camera>()!.Framing = look with { Offset = look.Offset + lean };
    }

    void Place(Node point)
    {
        var (places, player) = (TreasureContent.digPointSpawnPoints, playerMovement.Node.Position);
        var farEnough = places.Where(place => place.DistanceTo(player) >= LeastDistanceFromPlayer).ToList();
        var chosen = farEnough.Count > 0 ? Random.Pick(farEnough) : places.MaxBy(place => place.DistanceTo(player));
        point.At(chosen + Random.InsideUnitSphere().Flat()).Show();
    }
}
