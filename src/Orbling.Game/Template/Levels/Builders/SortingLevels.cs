/*
 * Builds two puzzles in which things are sorted one at a time. Rows mixes the cards of several
 * categories into one queue and activates just the first, while each category gets a row to
 * receive its cards. Groups scatters things in a tray and lists their zones in order, with only
 * the first zone active. Both give board.Solve a hint step for each move, with a condition that
 * tells when the step is over.
 */
namespace Orbling.Game;

/// <summary>One decision at a time: which row does this go in, or which thing does this card want?</summary>
public static class SortingLevels
{
    private const string ThingTag = "Thing";

    public static void Rows(Board board)
    {
        var game = board.Play(new DragToMoveEmoji(board.Map));
        var count = board.Spec.Size;
        // Size 8 gives two rows of four, 12 gives three and 16 gives four. The slice throws if the
        // subject deals fewer categories, so Zombies, which has two, fits only up to Size 8.
        var kinds = Category.Deal(board)[..(count <= 8 ? 2 : count <= 12 ? 3 : 4)];
        var size = new Vector2(Board.Upper.Width, Math.Min(Board.Upper.Height / kinds.Length - 0.1f, 1.7f));
        var queue = new List<EmojiObj>();
        board.Ask("Rows");
        board.Static.With(Prop.Tray(Board.Tray), Prop.Art("kit/rays", 2.4f).Put(Board.Tray.Center).With(Motion.Spin()));
        foreach (var (id, at) in Board.Upper.Cells(kinds.Length, columns: 1).Index())
        {
            var sign = Prop.Panel(Styles.Card(Tone.Gold), size with { X = 1.7f }).Moved(-2.3f, 0)
                .With(kinds[id].Sign().Grown(0.88f));
            board.Static.Add(Prop.Card(size).Put(at).With(sign));
            var row = game.Add(new EmojiRow(id, board.Cross).Put(at).With(Collider.Box(size, trigger: true)));
            foreach (var slot in Rect.Around(new Vector2(0.82f, 0), new Vector2(4.4f, 1)).Cells(count / kinds.Length, columns: 4))
            {
                // Each slot adds one socket to the row, so the child count moves on by one and
                // picks the next member.
                var look = new Node().With(kinds[id].Member(row.Children.Count).Grown(0.92f));
                var emoji = new EmojiObj(id) { anim = look.Attach(Motion.Pulse(0.25f)), size = new Vector2(0.92f) }.Put(Board.Tray.Center).With(look)
                    .Hidden();
                row.Add(Prop.Socket(0.92f).Put(slot));
                queue.Add(game.Add(emoji));
                board.Solve(() => !emoji.IsLive || emoji.isSetted || emoji.autoMove, emoji, row);
            }
        }

        game.dragObjs.AddRange(board.Dice.Mix(queue));
        game.dragObjs[0].IsActive = true;
    }

    public static void Groups(Board board)
    {
        var game = board.Play(new EmojiGroupDrag(board.Map, board.Tick, board.Cross));
        var matches = Match.Deal(board, board.Spec.Size + 1);
        var (tray, card) = (Board.Area with { Height = 3.9f }, new Vector2(3.4f, 3.3f));
        var places = board.Dice.Mix(tray.Spread(matches.Length, mostInRow: 4));
        board.Ask("Groups");
        board.Static.Add(Prop.Tray(tray));
        foreach (var (id, match) in matches.Index())
        {
            var thing = game.Add(new EmojiGroupObj(id) { Tag = ThingTag }.Put(places[id]).With(match.Thing().Grown(1.2f)));
            // The one match beyond Size stays in the tray as a thing without a zone.
            if (id == board.Spec.Size) break;

            // The zone stands where its object comes to rest.
            var rise = Match.Covers(board.Spec.Subject) ? 0 : 0.9f;
            // The card is centred at height 2 either way: a zone at 1.1 lifts its card and
            // collider by 0.9.
            var zone = game.Add(new EmojiGroupCheck(id) { contactTag = ThingTag, IsActive = id == 0 }.Moved(0, 2 - rise));
            zone.With(Collider.Box(card - new Vector2(0.6f), new Vector2(0, rise), trigger: true),
                Prop.Card(card).Moved(0, rise));
            if (rise == 0) zone.Add(match.Clue().Grown(1.8f));
            else zone.With(match.Clue().Grown(1.45f).Moved(0, 1.6f), Prop.Socket(1.2f));
            game.listCheck.Add(zone);
            // Only the zone at the head of listCheck offers a hint; an empty list yields null,
            // which ends the step too.
            board.Solve(() => game.listCheck.FirstOrDefault() != zone || thing.IsTravelling, thing, zone);
        }
    }
}
