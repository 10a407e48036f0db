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
        var hundred = Frames();
        var memory = Environment.WorkingSet;
        Reinforce(300);
        var fourHundred = Frames(share: 0.3f);

        foreach (var node in Stage.Root.Children.ToList()) node.Destroy();
        Stage.Root.Add(new Floor());
        var floor = Quantile(Frames().Times);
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

    private (double[] Times, double[] Updates, double BytesPerFrame) Frames(float share = 1, Action? before = null)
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
            Stage.Step();
            var updated = Stopwatch.GetElapsedTime(start);
            host.Window.Present(draw);
            if (i >= 0) (updates[i], times[i]) = (updated.TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return (times, updates, (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)count);
    }

    /// <summary>One background and 500 turning sprites of 64 pixels.</summary>
    private sealed class Floor : Canvas
    {
        private const int Sprites = 500, Columns = 25;

        private readonly Art background = Art.Load("kit/backdrop"), sprite = Art.Load("icons/coin");

        protected override void Draw(Painter painter)
        {
            var transform = painter.Transform;
            painter.Draw(background, Bounds);
            for (var i = 0; i < Sprites; i++)
            {
                var place = Bounds.Min + Bounds.Size * new Vector2((i % Columns + 0.5f) / Columns, (i / Columns + 0.5f) * Columns / Sprites);
                painter.Transform = Maths.Compose(place, Time.Frame + i, Vector2.One) * transform;
                painter.Draw(sprite, Rect.Around(default, new Vector2(64)));
            }
        }
    }
}
