using System.Text.Json.Nodes;

namespace Stonemile.Game.Tests;

public class DamagedSaveTests
{
    static readonly Lazy<IReadOnlyDictionary<string, JsonNode>> LateSave = new(SaveDamage.PlayedSave);

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    // All keys at once, for speed; `pilot damage` tries them one by one and names the culprit.
    [Theory]
    [MemberData(nameof(Damages))]
    public void TheGameStartsAndPlaysWithEveryKeyDamaged(Damage damage)
    {
        using var game = SaveDamage.Start(LateSave.Value, damage, _ => true);
        new Monkey(game, seed: 1).Play(TimeSpan.FromMinutes(2));
        game.Restart();
    }
}
