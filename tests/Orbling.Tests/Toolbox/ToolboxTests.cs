/*
 * Tries the general helpers one by one: parsing, random draws, counters, shaking, paging, links,
 * cached pictures and screen captures. Every test gets its own game and a canvas added to its
 * stage, on which the nodes under test are placed. Effects that run over time are started first
 * and then moved on with Wait, Drag or Step. Dispose ends the game.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using static Orbling.Engine.Layout;

namespace Orbling.Tests.Toolbox;

public sealed class ToolboxTests : IDisposable
{
    /// <summary>
    /// The store address ends in "id=", so that the link test can see exactly what is appended to
    /// it.
    /// </summary>
    private readonly TestGame game = TestGame.Start(new GameSetup { Launch = new Launch { Settings = new GameSettings { StorePage = new Uri("https://store.test/details?id=") } } });
    private readonly Canvas host;

    public ToolboxTests() => host = game.Stage.Root.Add(new Canvas(SortingLayer.Overlay, 100_000));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Vectors_and_lists_are_read_the_same_in_every_region()
    {
        // Comma and point swap their roles here, so code that follows the current region would
        // misread or miswrite 1.5.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        Assert.Equal("1.5,2", Utilities.ConvertToString(new Vector3(1.5f, 2, 3)));
        Assert.Equal([new Vector2(1.5f, 2), new Vector2(3, 4)], Utilities.BuildListVector2FromString("1.5,2;;3,4", ';'));
        Assert.Throws<FormatException>(() => Utilities.ConvertToVector3("1,2"));
        // Zeros separate the groups and are dropped; two in a row leave no empty group.
        Assert.Equal([[1], [2, 3], [4]], CUtils.Split([1, 0, 0, 2, 3, 0, 4], number => number == 0));
        // All three kinds of line end count once, and a final one leaves an empty last line.
        Assert.Equal(["a", "b", "c", ""], CUtils.SeparateLines("a\r\nb\rc\n"));
    }

    [Fact]
    public void A_weighted_draw_follows_its_weights()
    {
        var draws = Enumerable.Range(0, 1000).Select(_ => CUtils.ChooseRandomWithProbs([1, 0, 3])).ToList();
        Assert.DoesNotContain(1, draws);
        // Weight 1 out of 4 gives about 250 draws in 1000. The standard deviation is near 14, so
        // the range allows more than three of them either way.
        Assert.InRange(draws.Count(draw => draw == 0), 200, 300);
        // When all weights are zero the last index is returned, and an empty list gives -1.
        Assert.Equal((1, -1), (CUtils.ChooseRandomWithProbs([0, 0]), CUtils.ChooseRandomWithProbs([])));
    }

    [Fact]
    public void A_count_steps_towards_its_target_and_a_countdown_ends_by_hiding()
    {
        var (label, timer, shown) = (host.Add(Kit.Caption()), host.Add(new CountDownTimer()), new List<int>());
        // Notes the label after each step. The count has to be set before the first step, because
        // the label's text must parse as a number.
        game.Stepped += () => shown.Add(int.Parse(label.Text, CultureInfo.InvariantCulture));
        Utilities.SetCountText(host, label, 100, 50, "");
        timer.StartCountDown(3);
        game.Wait(1.5f);
        Assert.Equal(shown.OrderDescending(), shown);
        // The count must pass through many values on its way from 100 to 50, not jump there.
        Assert.InRange(shown.Distinct().Count(), 24, 35);
        Assert.Equal((50, "1"), (shown[^1], timer.Find<Label>()!.Text));
        game.Wait(1);
        Assert.False(timer.IsActive);
    }

    [Fact]
    public void A_shake_moves_its_node_and_puts_it_back()
    {
        var node = host.Add(new Node());
        // The shake lasts 0.2 + 0.6 = 0.8 seconds. The first look, at 0.15, falls into the fade-in
        // and the second, at 1.15, after the end, when the node must be exactly at its rest
        // offset.
        node.Attach(new PanelShaker { RestPositionOffset = new Vector2(5, 0) }).ShakeOnce(magnitude: 100, roughness: 7, fadeInTime: 0.2f, fadeOutTime: 0.6f);
        game.Wait(0.15f);
        Assert.InRange(Vector2.Distance(node.Position, new Vector2(5, 0)), 0.1f, 15);
        game.Wait(1);
        Assert.Equal((new Vector2(5, 0), 0), (node.Position, node.Rotation));
    }

    [Fact]
    public void A_pager_comes_to_rest_on_a_page_unless_it_is_told_not_to()
    {
        var pager = host.Add(new SnapScrollRect(Axes.Horizontal, Row(gap: 0, Enumerable.Range(0, 5).Select(_ => new Widget().Sized(400)))) { scaleItem = new() }.Sized(400));
        // A drag of 280 to the left passes the middle of the first 400 wide page, so the pager
        // settles on page 1 at offset 400 and enlarges that page to 1.2.
        game.Drag(new Vector2(800, 360), new Vector2(520, 360), frames: 30);
        game.Wait(1);
        Assert.Equal((1, 400, 1.2f), (pager.index, pager.Offset.X, pager.Content.Children[1].UniformScale));

        pager.use = false;
        // With snapping off, 50 more brings the offset to about 450, where it may drift a little
        // but must not return to 400.
        game.Drag(new Vector2(700, 360), new Vector2(650, 360), frames: 30);
        game.Wait(2);
        Assert.InRange(pager.Offset.X, 440, 500);
    }

    [Fact]
    public void An_id_cannot_change_where_a_link_leads()
    {
        CUtils.OpenStore("a&b=/c");
        Assert.Equal("https://store.test/details?id=a%26b%3D%2Fc", game.Device.OpenedLinks.Single().AbsoluteUri);
        // The slash is escaped, so "../me" stays one segment of the path and cannot climb out of
        // it.
        Assert.Equal("/..%2Fme/picture?g&width=5&redirect=false", CUtils.GetFacePictureURL("../me", width: 5));
    }

    [Fact]
    public void A_downloaded_picture_is_cached_apart_from_the_save_and_serves_when_the_network_is_gone()
    {
        // Port 0 lets the system pick a free one, which the address below then contains.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        _ = AnswerOnce(server, new PixelTexture(3, 2).ToPng());
        // The address ends in save.json on purpose: the cached copy must land in the pictures
        // folder, not beside the save.
        var (url, widths) = ($"http://{server.LocalEndpoint}/save.json", new List<int>());

        Load();
        Assert.Equal(Path.Combine(game.DataFolder, "pictures"), Path.GetDirectoryName(CUtils.GetLocalPath(url)));
        server.Stop();
        // The server is gone, so this picture comes from the cached file although useCached is
        // false.
        Load();
        File.WriteAllText(CUtils.GetLocalPath(url), "rubbish");
        // Neither network nor file yields a picture now, so the callback is not called and two
        // widths remain.
        Load();
        Assert.Equal([3, 3], widths);

        void Load()
        {
            host.Run(CUtils.LoadPicture(host, url, picture => widths.Add(picture.Width), useCached: false));
            game.Wait(0.1f);
        }
    }

    [Fact]
    public void A_capture_has_its_own_size_and_zoom_and_leaves_the_window_alone()
    {
        var (main, capture) = (Camera.Main, game.Stage.Root.Add(new ScreenCapture(64, 48)));
        game.Step();
        capture.ZoomIn(new Vector2(2, 1), main.Size - 1);
        // This picture is 40 by 30, while the saved file keeps the 64 by 48 that the capture was
        // created with; both sizes are checked below.
        capture.TakeScreenShot(40, 30);
        capture.renderTextToPng.SaveToPNG(12);
        game.Wait(1);
        Assert.Equal(new Vector2(2, 1), capture.Position);
        Assert.Equal(new Vector2(40, 30), ScreenCapture.GetPictureAndShowIt()!.Picture!.Bounds.Size);
        Assert.Equal(64, PictureFiles.Read(PictureFiles.PathOf("Game/Level_12.png"))!.Width);
        // Adding and using a second camera may replace neither the main one nor the window's size.
        Assert.Equal((main, new Vector2(1280, 720)), (Camera.Main, Viewport.Size));

        capture.ZoomOut();
        game.Wait(2);
        Assert.Equal((Vector2.Zero, main.Size), (capture.Position, capture.Size));
    }

    /// <summary>
    /// Serves a single connection in the background and then finishes, so a second download can
    /// never be answered from here.
    /// </summary>
    private static Task AnswerOnce(TcpListener server, byte[] body) => Task.Run(() =>
    {
        using var client = server.AcceptSocket();
        // Reads the request without looking at it, since the answer is the same for any path.
        client.Receive(new byte[4096]);
        // Content-Length tells the client where the picture ends.
        client.Send([.. System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), .. body]);
    });
}
