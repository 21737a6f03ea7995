namespace Stonemile.Game.Frame;

/// <summary>The steps that move a saved game on to this build's format. Add one for each change of a key or its meaning.</summary>
public static class GameSaveFormat
{
    public static readonly SaveFormat Current = new(
        // Curses were added to a road that saves had already gone past. The first lift ran when there were fewer, and a rock that
        // stood past a new curse was then pulled back to it. Lifting again lifts what the rock has passed, and nothing else.
        new SaveFormat.Step("curses that the rock has passed are lifted", saves => saves.Delete(RockCurseManager.UpdateAppliedSaveKey)));
}
