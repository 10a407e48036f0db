/*
 * Times a battle frame by frame in a real window and sets it against a plain scene of sprites.
 * Measure brings the game into a battle, samples it with 100 and then 400 units, and last swaps
 * the whole scene for Floor. Frames takes each sample in the same way, so their medians can be
 * compared. The order matters, since units add up and the floor run destroys the game's nodes.
 */
using System.Diagnostics;
using Orbling.Desktop;

namespace Orbling.Tools;

/// <summary>A standing fight in a real window, measured against the least that drawing such a picture could cost.</summary>
internal static class BattleBench
{
    private const int WarmUpFrames = 400, MeasuredFrames = 600;

    private static readonly int[] Kinds = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    public static Figures Run()
    {
        var folder = Directory.CreateTempSubdirectory("orbling-bench-");
        try
        {
            // Disposed on leaving the try block, before the folder that holds its data is deleted.
            using var host = new DesktopHost(folder.FullName, new Launch());
            return Measure(host);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Figures Measure(DesktopHost host)
    {
        new HomeProfile { PlayerLevel = 9 }.Store();
        while (!ChoosingComponentUI.Exists || !ChoosingComponentUI.Instance.IsOpen) host.Stage.Step();
        Lane.Enter();
        GameManager.Instance.botController.StandDown();
        while (!GameUI.Instance.IsOpen) host.Stage.Step();
        Lane.Watch(0);

        Reinforce(100);
        var hundred = Frames(host);
        // Taken before the other 300 units join, so rss_mb belongs to the fight of 100.
        var memory = Environment.WorkingSet;
        Reinforce(300);
        var fourHundred = Frames(host);

        foreach (var node in host.Stage.Root.Children.ToList()) node.Destroy();
        host.Stage.Root.Add(new Floor());
        var floor = Frames(host);
        return new Figures
        {
            ["frame_ms"] = Quantile(hundred.Frame, 0.5),
            ["floor_ms"] = Quantile(floor.Frame, 0.5),
            ["frame_over_floor"] = Quantile(hundred.Frame, 0.5) / Quantile(floor.Frame, 0.5),
            ["frame_p99_ms"] = Quantile(hundred.Frame, 0.99),
            ["update_ms_100"] = Quantile(hundred.Update, 0.5),
            ["update_ms_400"] = Quantile(fourHundred.Update, 0.5),
            ["alloc_bytes_per_frame"] = hundred.BytesPerFrame,
            ["rss_mb"] = memory >> 20,
        };
    }

    /// <summary>Nobody dies, so the count holds for as long as the measurement takes.</summary>
    private static void Reinforce(int units)
    {
        Lane.DrawUp(units / 2, Kinds, Kinds);
        foreach (var unit in PoolingSystem.Instance.Units) unit.health.Setup(1e6f, 1);
        foreach (var side in Enum.GetValues<Side>()) GameManager.Instance.TowerOf(side).health.Setup(1e7f, 1);
    }

    private static Sample Frames(DesktopHost host)
    {
        var (update, frame) = (new double[MeasuredFrames], new double[MeasuredFrames]);
        // Made once, since a new delegate at each Present would add to the bytes counted.
        Action<SkiaSharp.SKCanvas> draw = host.Stage.Draw;
        var allocated = 0L;
        // Frames -400 to -1 are the warm-up: they do the same work but are not recorded.
        for (var i = -WarmUpFrames; i < MeasuredFrames; i++)
        {
            if (i == 0) allocated = GC.GetAllocatedBytesForCurrentThread();
            host.Window.PumpEvents(host.Stage);
            var start = Stopwatch.GetTimestamp();
            host.Stage.Step();
            var updated = Stopwatch.GetElapsedTime(start);
            host.Window.Present(draw);
            if (i >= 0) (update[i], frame[i]) = (updated.TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return new Sample(update, frame, (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)MeasuredFrames);
    }

    /// <summary>
    /// Takes a value that occurs, without interpolating: of 600, share 0.5 is index 300 and 0.99 is
    /// index 594. The share must stay below 1, or the index passes the end.
    /// </summary>
    private static double Quantile(double[] values, double share) => values.Order().ElementAt((int)(share * values.Length));

    private sealed record Sample(double[] Update, double[] Frame, double BytesPerFrame);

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
                // Integer division gives the row, and 25 columns make 20 rows. Sprite 26 is in
                // column 1 of row 1, at 1.5 / 25 = 0.06 of the width and 1.5 * 25 / 500 = 0.075 of
                // the height.
                var place = Bounds.Min + Bounds.Size * new Vector2((i % Columns + 0.5f) / Columns, (i / Columns + 0.5f) * Columns / Sprites);
                painter.Transform = Maths.Compose(place, Time.Frame + i, Vector2.One) * transform;
                painter.Draw(sprite, Rect.Around(default, new Vector2(64)));
            }
        }
    }
}
