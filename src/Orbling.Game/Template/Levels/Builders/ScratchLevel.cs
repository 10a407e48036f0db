/*
 * Hides things under a sand sprite that is scratched away through a mask. A thing's collider stays
 * off until the mask reports its position as painted, so buried things cannot be tapped. Match 0
 * is the wanted one and leads to Found; tapping another shows it as false.
 */
namespace Orbling.Game;

/// <summary>Things lie buried in sand, and the one that fits the card must be dug up and tapped.</summary>
public static class ScratchLevel
{
    private static readonly Rect Pit = Rect.Around(new Vector2(0, -0.85f), new Vector2(6.2f, 5.9f));

    public static void Build(Board board)
    {
        var level = board.Dynamic.Add(new BaseLevel(board.Map) { falseObject = board.Cross, onWin = board.Cheer });
        var matches = Match.Deal(board, board.Spec.Size);
        var sand = level.Add(new Sprite("puzzles/sand") { Order = 5 }.Put(Pit.Center));
        var mask = level.Add(new DrawMask(sand, "puzzles/brush"));
        // The 16 cells are the limit on matches, since a place is taken by index.
        var places = board.Dice.Mix(Pit.Inflate(-0.3f).Cells(16, columns: 4));
        board.Ask("Scratch");
        board.Static.Add(Prop.Card(Pit.Size).Put(Pit.Center));
        MatchLayout.Wanted(board, matches[0]);
        foreach (var (index, match) in matches.Index())
        {
            var thing = level.Add(match.Thing().Grown(1)
                .Put(places[index] + 0.18f * Maths.Direction(board.Dice.Between(0, 360))));
            var touch = thing.Attach(Collider.Circle(0.5f));
            touch.Enabled = false;
            mask.onPaint += () => touch.Enabled = mask.IsPainted(thing.WorldPosition);
            thing.Attach(new TapToAction(index == 0 ? () => Found(thing) : () => level.ShowFalse(thing)));
            if (index > 0) continue;
            var rub = new Vector2(0.5f, 0.15f);
            // While the thing is buried the hint is a short rub across it; once it is uncovered, a
            // tap on it.
            board.Solve(() => touch.Enabled ? [thing.WorldPosition] : [thing.WorldPosition - rub, thing.WorldPosition + rub]);
        }

        void Found(Node thing)
        {
            // Turned off first, or other things could still be tapped while the closing effects
            // play.
            foreach (var tap in level.FindAll<TapToAction>()) tap.Deactive();
            sand.FadeTo(0, 0.4f);
            thing.ScaleTo(1.5f, 0.3f).Eased(Ease.OutBack);
            PuzzleSounds.Right();
            level.FinishLevel(0.8f);
        }
    }
}
