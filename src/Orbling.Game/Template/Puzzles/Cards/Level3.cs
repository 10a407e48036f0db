/*
 * Referees a game of pairs. Cards must be filled before Start deals to them. OnClickCardBtn opens
 * a first card or compares a second with it; Keep counts a match and ends the level at the last
 * one, while TurnBack blocks clicks until a wrong pair is closed.
 */
namespace Orbling.Game;

/// <summary>The memory game. Every attempt deals anew.</summary>
/// <param name="fullList">The pictures to draw from.</param>
public sealed class Level3(LevelMap levelMap, Picture[] fullList) : BaseLevel(levelMap)
{
    private const float GlimpseSeconds = 0.3f, WinDelay = 1;

    private int currentCorrect;

    public List<MemoryCard> Cards { get; } = [];

    /// <summary>The card that waits for its twin.</summary>
    public MemoryCard? Open { get; private set; }

    public bool canClick { get; private set; } = true;

    private int totalTwins => Cards.Count / 2;

    public void OnClickCardBtn(int index)
    {
        PuzzleSounds.Appear();
        if (!canClick) return;
        var card = Cards[index];
        var first = Open;
        Open = first is null ? card : null;
        // Clicking the open card again closes it, and Open is already null by then.
        card.Turn(up: card != first);
        if (first is null || first == card) return;
        if (first.twins == card.twins) Keep(first, card);
        else Run(TurnBack(first, card));
    }

    protected override void Start()
    {
        MixArray.Shuffle(fullList);
        // Halving the index gives each number twice: six cards get 0, 0, 1, 1, 2, 2. So fullList
        // needs at least one picture per pair.
        int[] deal = [.. Cards.Select((_, index) => index / 2)];
        MixArray.Shuffle(deal);
        foreach (var (card, twins) in Cards.Zip(deal)) card.Deal(twins, fullList[twins]);
    }

    private void Keep(MemoryCard first, MemoryCard second)
    {
        first.Keep();
        second.Keep();
        if (++currentCorrect == totalTwins) FinishLevel(WinDelay);
    }

    private IEnumerable<Wait> TurnBack(MemoryCard first, MemoryCard second)
    {
        canClick = false;
        yield return Wait.Seconds(GlimpseSeconds);
        first.Turn(up: false);
        second.Turn(up: false);
        yield return Wait.Seconds(MemoryCard.TurnSeconds);
        canClick = true;
    }
}
