/*
 * Builds three short puzzles on one BaseLevel, chosen by subject, with the counting puzzle as the
 * fallback. HowMany is won by tapping the right number. Zombies and Coins both call Race, which
 * sets up a clock and returns the counter that each hit or catch increases. Running out of time
 * goes to the map's Lose, while reaching the target ends the clock, which raises the level's
 * onWin. Build hooks EndTaps to both outcomes before any tap targets exist.
 */
namespace Orbling.Game;

/// <summary>The quick ones: count a crowd, tap its zombies against the clock, or catch falling coins.</summary>
public static class TapLevel
{
    private const float ReplayDelay = 1;

    private static readonly Rect Field = Board.Area with { Height = 6.7f };

    public static void Build(Board board)
    {
        var level = board.Dynamic.Add(new BaseLevel(board.Map) { falseObject = board.Cross, onWin = board.Cheer });
        level.onWin += EndTaps;
        level.onLose += EndTaps;
        if (board.Spec.Subject == Subject.Zombies) Zombies(board, level);
        else if (board.Spec.Subject == Subject.Coins) Coins(board, level);
        else HowMany(board, level);

        // The search runs when the level ends, not when the handler is added, so it finds the
        // targets that the builders add afterwards.
        void EndTaps() => level.FindAll<TapToAction>().ForEach(tap => tap.Deactive());
    }

    private static void HowMany(Board board, BaseLevel level)
    {
        var (dice, crowd) = (board.Dice, board.Spec.Size);
        var kinds = Match.Deal(board, 3 + crowd / 12);
        // A crowd of 12 has 4 kinds, so the answer is 3 to 5.
        var answer = crowd / kinds.Length + dice.Roll(0, 2);
        var columns = crowd <= 12 ? 4 : crowd <= 20 ? 5 : 6;
        board.Ask("HowMany");
        board.Static.With(Prop.Card(Board.Upper.Size).Put(Board.Upper.Center), Prop.Tray(Board.Tray));
        board.Static.With(kinds[0].Thing().Moved(-0.45f, -1.9f), Prop.Digits("= ?").Moved(0.6f, -1.9f));
        foreach (var (index, at) in dice.Mix(Board.Upper.Inflate(-0.15f).Spread(crowd, columns)).Index())
        {
            // The first places go to the kind being asked about, exactly as many as the answer,
            // and the rest cycle through the other kinds. The places are already mixed, so the
            // index shows nothing on screen.
            var kind = kinds[index < answer ? 0 : 1 + index % (kinds.Length - 1)];
            board.Static.Add(kind.Thing().Grown(columns == 6 ? 0.8f : 0.95f).Put(at).Turned(dice.Between(-20, 20)));
        }

        // Five consecutive numbers are offered, and starting at most 4 below the answer keeps it
        // among them. With answer 3 and a roll of 4 the start is raised from -1 to 1, giving 1 to
        // 5.
        var least = Math.Max(answer - dice.Roll(0, 4), 1);
        foreach (var (index, at) in (Board.Tray with { Height = 1.35f }).Cells(5, columns: 5).Index())
        {
            var token = level.Add(Prop.Token(least + index).Put(at).With(Collider.Circle(0.55f)));
            var isRight = least + index == answer;
            token.Attach(new TapToAction(isRight ? () => Answered(token) : () => level.ShowFalseAndReplay(token, ReplayDelay)));
            // The condition is never true, so the right token stays the hint for as long as the
            // level runs.
            if (isRight) board.Solve(() => false, token);
        }

        void Answered(Node token)
        {
            board.Tick.ShowAt(token);
            PuzzleSounds.Right();
            level.FinishLevel(0.6f);
        }
    }

    private static void Zombies(Board board, BaseLevel level)
    {
        var (dice, count) = (board.Dice, board.Spec.Size);
        var counter = Race(board, level, count, seconds: 9 + 0.3f * count);
        var countries = dice.Mix(Cast.Countries);
        var thump = level.Attach(new PlaySfxObj("units/thump"));
        board.Ask("Zombies");
        // The first Size places hold zombies and the rest fighters: Size 5 gives 13 places with 8
        // fighters, and from Size 9 the total stays at 20. Size must not pass 20, or the counter's
        // target could not be reached.
        foreach (var (index, at) in dice.Mix(Field.Inflate(-0.3f).Spread(Math.Min(2 * count + 3, 20), mostInRow: 4)).Index())
        {
            var isZombie = index < count;
            var look = isZombie
                ? Prop.Zombie(dice.Pick(Cast.All.Zombies))
                : new Figure(dice.Pick(Cast.All.Fighters), countries[index]).Grown(0.72f);
            var stroll = Motion.Bob(Maths.Direction(dice.Between(0, 360)) * Math.Min(0.03f * count, 0.25f),
                dice.Between(0.8f, 1.6f));
            // The bob moves the inner node about an outer one that stays put. Hit hangs its burst
            // on the outer node, so the burst does not vanish with the zombie.
            var ball = level.Add(new Node().Put(at)).Add(new Node().With(look, stroll, Collider.Circle(0.5f)));
            ball.Attach(new TapToAction(isZombie ? () => Hit(ball) : () => level.ShowFalseAndReplay(ball, ReplayDelay)));
            if (isZombie) board.Solve(() => ball.Get<TapToAction>()!.isDeactive, ball);
        }

        void Hit(Node zombie)
        {
            // Comes first so that a zombie still popping away cannot be counted twice; it also
            // ends this zombie's hint step.
            zombie.Get<TapToAction>()!.Deactive();
            zombie.Parent!.Add(new ParticleEmitter("hit") { Order = 5 }).Play();
            zombie.PopAway(0.2f);
            thump.PlaySfx();
            counter.Increase();
        }
    }

    private static void Coins(Board board, BaseLevel level)
    {
        const float Floor = -3.1f, Sweep = 2.4f, Interval = 0.7f;
        var count = board.Spec.Size;
        // Size 8 gets 14 seconds, although eight drops at this interval take only 5.6.
        var counter = Race(board, level, count, seconds: 7 + 1.25f * Interval * count);
        var game = level.Add(new DragController(board.Map) { dir = Vector2.UnitX });
        var basket = game.AddPiece(new DragableObj(0) { notAutoMove = true }.Moved(0, Floor)
            .With(Prop.Art("puzzles/basket", 1.5f)));
        // The holder below stands at -Sweep, so an offset of twice Sweep brings the cloud to
        // +Sweep at its far end.
        var cloud = new Node { Order = 5 }
            .With(Prop.Art("effects/rain-cloud", 1.5f), Motion.Bob(new Vector2(2 * Sweep, 0), 6.5f - 0.2f * count));
        var fall = 0.15f + 0.015f * count;
        var rain = level.Add(new PoolingObj([() => Coin(fall)], cloud) { delayTime = Interval });
        board.Ask("Catch");
        level.With(new Node().Moved(-Sweep, 2.2f).With(cloud), new StartActionSp(rain.StartDrop));
        level.onWin += rain.StopDrop;
        basket.Add(new Node().Moved(0, 0.3f)
            .With(Collider.Box(new Vector2(1.3f, 0.3f), trigger: true), new TriggerAction(Caught)));
        // Reaches up to -3.8, below the basket, so it takes only coins that were missed. They are
        // switched off rather than destroyed and remain children of rain, which is why the hint
        // checks IsActive.
        level.Add(new Node().Moved(0, Floor - 1.2f)
            .With(Collider.Box(new Vector2(20, 1), trigger: true), new TriggerAction(coin => coin.IsActive = false)));
        // The hint slides the basket sideways under the first coin still above it, and is null
        // while there is none.
        board.Solve(() => rain.Children.FirstOrDefault(coin => coin.IsActive && coin.Y > Floor) is { } coin
            ? [basket.WorldPosition, basket.WorldPosition.WithX(coin.WorldPosition.X)]
            : null);

        void Caught(Node coin)
        {
            coin.IsActive = false;
            PuzzleSounds.Appear();
            // Coins still falling once the target is met are caught, but do not push the count
            // past it.
            if (counter.counter < count) counter.Increase();
        }
    }

    private static Node Coin(float gravity) =>
        Prop.Art("icons/coin", 0.6f).With(new Body { GravityScale = gravity }, Collider.Circle(0.25f))
            .Tweak(coin => coin.Tag = TriggerAction.PlayerTag);

    /// <summary>A count to be reached before a clock runs out. Both are shown above the field.</summary>
    private static CounterAction Race(Board board, BaseLevel level, int target, float seconds)
    {
        var (score, gauge) = (Kit.Heading().Sized(110, 50), new Box(Styles.Fill(Tone.Gold)).Cover(inset: 4));
        // The lambda reads onWin when the clock is won, so handlers added after Race returns, such
        // as rain.StopDrop, run too. Passing the delegate itself would fix the list at this point.
        var clock = new CountingToAction(seconds, board.Map.Lose) { countingImg = gauge, onWin = () => level.onWin?.Invoke() };
        var hurry = Row(gap: 12, Kit.Icon("icons/clock", 56), new Box(Styles.Track).Sized(420, 34).With(gauge), score);
        board.Static.With(Prop.Card(Field.Size).Put(Field.Center), Prop.Sign(hurry).Moved(0, 3.38f));
        level.Add(new Node("Clock").With(clock, new StartActionSp(clock.CountImg)));
        level.onLose += clock.StopRoutines;
        return level.Attach(new CounterAction(target, score, clock.OnFinish));
    }
}
