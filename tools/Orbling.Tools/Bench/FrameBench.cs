using System.Diagnostics;
using Orbling.Desktop;

namespace Orbling.Tools;

/// <summary>The map and a standing fight in a real window, measured against the least that drawing a busy picture could cost.</summary>
internal sealed class FrameBench(DesktopHost host)
{
    private const int MeasuredFrames = 600;

    private static readonly int[] Kinds = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    private Stage Stage => host.Stage;

    public static Figures Run(string dataFolder)
    {
        using var host = new DesktopHost(dataFolder, new Launch());
        return new FrameBench(host).Measure();
    }

    /// <summary>Nobody dies, so the count holds for as long as the measurement takes.</summary>
    private static void Reinforce(int units)
    {
        Lane.DrawUp(units / 2, Kinds, Kinds);
        foreach (var unit in PoolingSystem.Instance.Units) unit.health.Setup(1e6f, 1);
        foreach (var side in Enum.GetValues<Side>()) GameManager.Instance.TowerOf(side).health.Setup(1e7f, 1);
    }

    private static void PanOverTheWorld() => (Camera.Main.Size, Camera.Main.Position) = (CameraController.Widest, 2 * Maths.Direction(2 * Time.Frame));

    private static double Quantile(double[] values, double share = 0.5) => values.Order().ElementAt((int)(share * values.Length));

    private Figures Measure()
    {
        new HomeProfile { PlayerLevel = 9 }.Store();
        while (!ChoosingComponentUI.Exists || !ChoosingComponentUI.Instance.IsOpen) Stage.Step();
        var map = Frames(before: PanOverTheWorld);

        Lane.Enter();
        GameManager.Instance.botController.StandDown();
        while (!GameUI.Instance.IsOpen) Stage.Step();
        Lane.Watch(0);
        Reinforce(100);

        // The armies meet and fight a while before anything is read.
        Frames();
        var memory = Environment.WorkingSet;
        var (hundred, floorTimes) = BesideTheFloor();
        Reinforce(300);
        var fourHundred = Frames(share: 0.3f);

        var floor = Quantile(floorTimes);
        return new Figures
        {
            ["floor_ms"] = floor,
            ["frame_ms"] = Quantile(hundred.Times),
            ["frame_over_floor"] = Quantile(hundred.Times) / floor,
            ["frame_p99_ms"] = Quantile(hundred.Times, 0.99),
            ["update_ms_100"] = Quantile(hundred.Updates),
            ["update_ms_400"] = Quantile(fourHundred.Updates),
            ["alloc_bytes_per_frame"] = hundred.BytesPerFrame,
            ["rss_mb"] = memory >> 20,
            ["map_frame_over_floor"] = Quantile(map.Times) / floor,
        };
    }

    /// <summary>
    /// The battle's frames and the floor's, taken by turns. Whole seconds of a machine run slower or faster than others,
    /// and a floor measured after the battle does not share them: measured so, one build's ratio went from 1.3 to 2.
    /// </summary>
    private (Measured Battle, double[] Floor) BesideTheFloor()
    {
        const int Turns = 6;
        var floor = Stage.Root.Add(new Floor()).Hidden();
        var battle = Stage.Root.Children.Where(node => node != floor).ToList();
        var (fights, floors) = (new List<Measured>(), new List<double>());
        for (var turn = 0; turn < Turns; turn++)
        {
            fights.Add(Frames(share: 1f / Turns));

            // The battle stands still and unseen meanwhile. Switched off, it would be over: a fighter switched off is dead.
            var alphas = battle.ConvertAll(node => node.Alpha);
            foreach (var node in battle) node.Alpha = 0;
            floor.IsActive = true;
            floors.AddRange(Frames(share: 1f / Turns, stepped: false).Times);
            floor.IsActive = false;
            for (var i = 0; i < battle.Count; i++) battle[i].Alpha = alphas[i];
        }

        floor.Destroy();
        return (new Measured([.. fights.SelectMany(run => run.Times)], [.. fights.SelectMany(run => run.Updates)], fights.Average(run => run.BytesPerFrame)), [.. floors]);
    }

    private readonly record struct Measured(double[] Times, double[] Updates, double BytesPerFrame);

    /// <param name="stepped">Whether the game moves on between the frames, or only draws them.</param>
    private Measured Frames(float share = 1, Action? before = null, bool stepped = true)
    {
        var count = (int)(share * MeasuredFrames);
        var (times, updates) = (new double[count], new double[count]);
        Action<SkiaSharp.SKCanvas, Action?> draw = Stage.Draw;
        var allocated = 0L;
        for (var i = -count / 2; i < count; i++)
        {
            if (i == 0) allocated = GC.GetAllocatedBytesForCurrentThread();
            host.Window.PumpEvents(Stage);
            before?.Invoke();
            var start = Stopwatch.GetTimestamp();
            if (stepped) Stage.Step();
            var updated = Stopwatch.GetElapsedTime(start);
            host.Window.Present(draw);
            if (i >= 0) (updates[i], times[i]) = (updated.TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return new Measured(times, updates, (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)count);
    }

    /// <summary>One background and 500 sprites of 64 pixels, which turn a little at every frame drawn.</summary>
    private sealed class Floor : Canvas
    {
        private const int Sprites = 500, Columns = 25;

        private readonly Art background = Art.Load("kit/backdrop"), sprite = Art.Load("icons/coin");
        private int frames;

        protected override void Draw(Painter painter)
        {
            var transform = painter.Transform;
            frames++;
            painter.Draw(background, Bounds);
            for (var i = 0; i < Sprites; i++)
            {
                var place = Bounds.Min + Bounds.Size * new Vector2((i % Columns + 0.5f) / Columns, (i / Columns + 0.5f) * Columns / Sprites);
                painter.Transform = Maths.Compose(place, frames + i, Vector2.One) * transform;
                painter.Draw(sprite, Rect.Around(default, new Vector2(64)));
            }
        }
    }
}
