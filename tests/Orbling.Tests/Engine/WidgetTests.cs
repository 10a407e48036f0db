using SkiaSharp;
using static Orbling.Engine.Layout;

namespace Orbling.Tests.Engine;

public sealed class WidgetTests : EngineTest
{
    private static readonly TextStyle Type = new(20, Color.Black);

    [Fact]
    public void Rows_share_their_room_skip_what_is_off_and_stay_anchored_when_the_window_changes()
    {
        Widget first = new Widget().Sized(100), second = new Widget().Grow().High(10), third = new Widget().Sized(50);
        Show(Row(gap: 10, first, second, third).Wide(400).At(Anchor.BottomRight));
        Assert.Equal(new Rect(990, 665, 230, 10), second.ScreenBounds);

        first.IsActive = false;
        Host.Stage.Resize(800, 600);
        Assert.Equal(new Rect(880, 930, 340, 10), second.ScreenBounds);
    }

    [Fact]
    public void Only_the_front_most_enabled_button_is_clicked_unless_another_is_lifted()
    {
        var (button, dimmer) = (Noting("button").Sized(100), new Box().Cover().Blocking().OnLayer(SortingLayer.Tutorial).Hidden());
        Show(button, dimmer);
        Host.Tap(new(5, 5));
        Assert.False(Input.IsOverWidget);
        Host.Tap(button.ScreenPosition);
        Saw("button");

        dimmer.IsActive = true;
        Host.Tap(button.ScreenPosition);
        Assert.Null(HeadlessHost.ReachOf(button));
        button.Lift();
        Host.Tap(button.ScreenPosition);
        Saw("button");

        Host.Drag(button.ScreenPosition, new(5, 5));
        button.Interactable = false;
        Host.Tap(button.ScreenPosition);
        Saw();
    }

    public static TheoryData<string, string[]> Clicks => new()
    {
        { "pressed in one frame and released in the next", ["back"] },
        { "held for a while", ["back"] },
        { "pressed and released between two frames", ["back"] },
        { "pressed and released while frames are caught up", ["back"] },
        { "pressed beside it and released on it", [] },
        { "pressed on it and released beside it", [] },
        { "pressed before the control in front of it appeared", [] },
    };

    /// <summary>
    /// A quick click and a slow one do the same, and a click counts only on the control that it was pressed and released
    /// on: a control that appears under the pointer does not take the rest of the click that was going on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_counts_once_on_the_control_that_it_was_both_pressed_and_released_on(string click, string[] seen)
    {
        var (back, front) = (Noting("back").Sized(100), Noting("front").Sized(100).Hidden());
        Show(back, front);
        var (on, beside) = (back.ScreenPosition, back.ScreenPosition + new Vector2(200, 0));
        var input = Host.Stage.Input;
        switch (click)
        {
            case "pressed in one frame and released in the next":
                Host.Tap(on);
                break;
            case "held for a while":
                Host.Press(on);
                Host.Step(5);
                Host.Release();
                break;
            case "pressed and released between two frames" or "pressed and released while frames are caught up":
                input.Move(on);
                input.Press();
                input.Release();
                Host.Step(click.Contains("caught") ? 4 : 1);
                Host.Step();
                break;
            case "pressed beside it and released on it" or "pressed on it and released beside it":
                var (from, to) = click.StartsWith("pressed beside") ? (beside, on) : (on, beside);
                Host.Press(from);
                input.Move(to);
                Host.Release();
                break;
            case "pressed before the control in front of it appeared":
                Host.Press(on);
                front.IsActive = true;
                Host.Step(5);
                Host.Release();
                break;
        }

        Host.Step(2);
        Saw(seen);
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_without_clicking_and_hides_what_it_clips()
    {
        var rows = Enumerable.Range(0, 10).Select(i => Noting($"row {i}").Sized(200, 100)).ToList();
        var list = new ScrollView(Axes.Vertical, Column(gap: 0, rows)).Sized(200, 300);
        Show(list);
        Assert.Null(HeadlessHost.ReachOf(rows[3]));

        Host.Drag(list.ScreenPosition, list.ScreenPosition - new Vector2(0, 120));
        Assert.Equal(120, list.Offset.Y, 15f);
        Host.Wait(2);
        Assert.True(list.Offset.Y > 200);
        Saw();

        Host.Wheel(list.ScreenPosition, -50);
        Host.Wait(1);
        Host.Tap(list.ScreenPosition);
        Saw("row 8");

        list.PageSize = 100;
        Host.Drag(list.ScreenPosition, list.ScreenPosition + new Vector2(0, 70), frames: 60);
        Host.Wait(1);
        Assert.Equal(600, list.Offset.Y);
    }

    [Fact]
    public void A_text_field_takes_typing_only_while_it_has_the_keyboard()
    {
        var field = new TextField(new BoxStyle(Color.White), Type) { MaxLength = 4 }.Sized(200, 50);
        field.EditEnded += Seen.Add;
        Show(field);
        Host.Type("no");
        Host.Tap(field.ScreenPosition);
        Host.Type("abcdef\b\n");
        Saw("abc");
    }

    [Fact]
    public void A_double_click_selects_the_word_under_the_pointer_and_the_keys_edit_around_it()
    {
        var field = new TextField(new BoxStyle(Color.White), Type) { Text = "Ana Maria" }.Sized(300, 50);
        field.EditEnded += Seen.Add;
        Show(field);
        var onMaria = field.ScreenPosition + new Vector2(35, 0);
        Host.Tap(onMaria);
        Host.Tap(onMaria);
        Assert.Equal(4..9, field.Selection);

        Host.Type("Bo");
        Host.Edit(TextKey.Home, extend: true);
        Host.Edit(TextKey.Copy);
        Host.Edit(TextKey.End);
        Host.Edit(TextKey.Paste);
        Host.Type("\n");
        Saw("Ana BoAna Bo");
    }

    /// <summary>Arabic letters join across the whole word and Hindi ones stack, so a selection in the middle of one must not cut it.</summary>
    [Theory]
    [InlineData("محمد علي", TextKey.Left)]
    [InlineData("सिद्धार्थ राज", TextKey.Right)]
    public void A_selection_leaves_the_letters_of_the_line_as_they_were(string name, TextKey onwards)
    {
        var field = new TextField(new BoxStyle(Color.White), Type with { Size = 40 }) { Text = name }.Sized(400, 80);
        Show(field);
        var plain = Ink(field);

        Host.Tap(field.ScreenPosition);
        Host.Edit(TextKey.Home);
        Host.Edit(onwards);
        Host.Edit(onwards, extend: true);
        Host.Edit(onwards, extend: true);
        Assert.InRange(field.Selection.Start.Value, 1, field.Selection.End.Value - 1);
        var selected = Ink(field);

        // Only the rims of letters that lie on the highlight may change.
        var changed = plain.Zip(selected).Count(pair => pair.First != pair.Second);
        Assert.InRange(changed, 0, plain.Count(dark => dark) / 20);
    }

    /// <summary>
    /// Clicks near the two ends of the letters as drawn: a double click selects the word under the pointer and the
    /// highlight lies on it, a click past the end puts the caret there, and Home puts it where the line is read from.
    /// </summary>
    [Theory]
    [InlineData("Ana Maria", "Ana", "Maria", 9, "left")]
    [InlineData("Matt Stott", "Matt", "Stott", 10, "left")]
    [InlineData("محمد علي", "علي", "محمد", 0, "right")]
    [InlineData("Ali علي", "علي", "Ali", 3, "inside")]
    [InlineData("सिद्धार्थ राज", "सिद्धार्थ", "राज", 13, "left")]
    public void The_caret_and_the_selection_follow_the_letters_as_they_are_seen(string name, string leftWord, string rightWord, int pastRightEnd, string home)
    {
        var field = new TextField(new BoxStyle(Color.White), Type with { Size = 40 }) { Text = name }.Sized(400, 80);
        Show(field);
        var (ink, y) = (Columns(field, shade => shade < 0.35f), field.ScreenPosition.Y);
        var (left, right) = (ink[0], ink[^1]);
        foreach (var (x, word, other) in new[] { (left + 6, leftWord, right - 6), (right - 6, rightWord, left + 6) })
        {
            Host.Wait(0.5f);
            Host.Tap(new(x, y));
            Host.Tap(new(x, y));
            Assert.Equal(word, name[field.Selection]);
            var highlit = Columns(field, shade => Math.Abs(shade - 0.75f) < 0.02f, pixels: 10);
            Assert.Contains(highlit, column => Math.Abs(column - x) < 1);
            Assert.DoesNotContain(highlit, column => Math.Abs(column - other) < 1);
        }

        Host.Wait(0.5f);
        Host.Tap(new(right + 30, y));
        Assert.Equal(pastRightEnd..pastRightEnd, field.Selection);

        Host.Edit(TextKey.Home);
        var caret = Columns(field, shade => shade < 0.35f, blinkOn: true).Except(Columns(field, shade => shade < 0.35f)).Average();
        var (low, high) = home switch { "left" => (left - 4, left + 4), "right" => (right - 4, right + 4), _ => (left + 10, right - 10) };
        Assert.InRange(caret, low, high);
    }

    /// <summary>A field with nothing in it, clicked, typed into and emptied again, shows its caret in its middle, where the letters begin.</summary>
    [Theory]
    [InlineData("ab")]
    [InlineData("علي")]
    [InlineData("日本")]
    public void An_empty_field_shows_its_caret_where_its_letters_begin(string typed)
    {
        var field = new TextField(new BoxStyle(Color.White), Type with { Size = 40 }).Sized(400, 80);
        Show(field);
        var (low, high) = (field.ScreenPosition.X - 4, field.ScreenPosition.X + 4);

        Host.Tap(field.ScreenPosition);
        Assert.InRange(Caret(field), low, high);
        Host.Type(typed);
        Assert.NotInRange(Caret(field), low, high);
        Host.Type(new string('\b', typed.Length));
        Assert.Equal("", field.Text);
        Assert.InRange(Caret(field), low, high);
    }

    [Theory]
    [InlineData("Ana Maria", TextKey.Home, TextKey.Right, 1)]
    [InlineData("محمد علي", TextKey.Home, TextKey.Left, 1)]
    [InlineData("محمد علي", TextKey.End, TextKey.Right, 7)]
    public void The_arrows_move_the_caret_the_way_that_they_point_on_a_line_read_from_either_side(string name, TextKey from, TextKey arrow, int caret)
    {
        var field = new TextField(new BoxStyle(Color.White), Type) { Text = name }.Sized(300, 50);
        Show(field);
        Host.Tap(field.ScreenPosition);
        Host.Edit(from);
        Host.Edit(arrow);
        Assert.Equal(caret..caret, field.Selection);
    }

    [Theory]
    [InlineData("one two three four", false, 85, "one two|three|four")]
    [InlineData("<color=#ff0000>red</color><br>line", false, 500, "red|line")]
    [InlineData("<br>", true, 500, "<br>")]
    [InlineData("日本語です。", false, 65, "日本語|です。")]
    [InlineData("次は「剣」", false, 65, "次は|「剣」")]
    [InlineData("点击“开采”", false, 65, "点击|“开采”")]
    [InlineData("あと10回", false, 65, "あと|10回")]
    [InlineData("ルーレットの無料チケットは毎日もらえるぞ。", false, 380, "ルーレットの無料チケットは毎日もら|えるぞ。")]
    [InlineData("準備完了！敵に命中", false, 125, "準備完了！|敵に命中")]
    [InlineData("واحد 12 اثنان", false, 500, "اثنان 12 واحد")]
    public void Text_is_broken_into_lines_in_the_order_in_which_it_is_seen(string text, bool plain, float width, string expected)
    {
        var layout = TextLayout.Of(text, plain, Type with { Wraps = true }, new Vector2(width, 500));
        Assert.Equal(expected, string.Join('|', layout.Lines.Select(line => string.Concat(line.Select(piece => piece.Text)))));
        Assert.False(layout.LacksGlyph);
    }

    /// <summary>
    /// Names in scripts that the main font lacks are looked up and shaped on a worker while the loading screen shows, as
    /// the screen goes on laying out texts of its own. Every word is new, so that each thread adds to the fonts' records.
    /// </summary>
    [Fact]
    public void Texts_prepared_on_workers_while_the_screen_lays_out_its_own_all_find_their_letters()
    {
        int[] scripts = [0x0430, 0x03B1, 0x3041, 0xAC00, 0x0628, 0x0E01, 0x05D0];
        string Word(int thread, int index) => string.Concat(Enumerable.Range(0, 3).Select(letter => (char)(scripts[(thread + letter) % scripts.Length] + (7 * index + letter) % 24)));
        const int Threads = 6, Words = 150;

        var faults = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        void Prepare(int thread)
        {
            try
            {
                Fonts.Prepare(Enumerable.Range(0, Words).Select(index => Word(thread, index)));
            }
            catch (Exception fault)
            {
                faults.Enqueue(fault);
            }
        }

        var workers = Enumerable.Range(0, Threads).Select(thread => new Thread(() => Prepare(thread))).ToList();
        workers.ForEach(worker => worker.Start());
        var own = Enumerable.Range(0, Words).Select(index => TextLayout.Of(Word(Threads, index), plain: true, Type, new Vector2(500, 100))).ToList();
        workers.ForEach(worker => worker.Join());
        Assert.Empty(faults);

        var prepared = Enumerable.Range(0, Threads).SelectMany(thread => Enumerable.Range(0, Words).Select(index => TextLayout.Of(Word(thread, index), plain: true, Type, new Vector2(500, 100))));
        Assert.All(own.Concat(prepared), layout => Assert.True(!layout.LacksGlyph && layout.Lines.SelectMany(line => line).All(piece => piece.Run.Glyphs.Length > 0)));
    }

    [Fact]
    public void Text_shrinks_to_fit_and_owns_up_when_it_cannot()
    {
        var label = new Label(Type, "A rather long name").Sized(130, 30);
        Show(label);
        Assert.InRange(label.FittedSize, Type.MinSize, 16);
        Assert.False(label.Overflows);
        label.Text += label.Text;
        Assert.True(label.Overflows);
    }

    [Fact]
    public void A_mask_lets_a_sprite_through_only_where_it_is_painted()
    {
        PixelTexture Filled(Rect area, Color color) => PixelTexture.Render(200, 200, painter => painter.Fill(area, color));
        var mask = Root.Add(new Sprite(Filled(new(0, 0, 100, 200), Color.White)) { Visible = false });
        Root.Add(new Sprite(Filled(new(0, 0, 200, 200), new Color(1, 0, 0))) { Mask = mask });
        var picture = PixelTexture.Screenshot();
        Assert.Equal((new Color(1, 0, 0), Color.Black), (picture[610, 360], picture[670, 360]));
    }

    [Fact]
    public void Large_art_stands_in_blurred_while_a_worker_draws_it_and_then_looks_as_in_a_still_picture()
    {
        // A size of its own, which no other test has rasterised already.
        Show(new Image("kit/backdrop", ImageFit.Stretch).Sized(1111, 633));
        var first = Frame();
        var settled = first;
        for (var tries = 0; tries < 500 && Same(settled, first); tries++)
        {
            Thread.Sleep(10);
            settled = Frame();
        }

        var still = PixelTexture.Screenshot();
        Assert.Equal(still.ToPng(), Png(settled));
        var (middle, corner) = (still[640, 360], still[100, 60]);
        Assert.NotEqual(middle, corner);
        foreach (var (x, y, color) in new[] { (640, 360, middle), (100, 60, corner) })
        {
            Assert.InRange(first.GetPixel(x, y).Red / 255f, color.R - 0.05f, color.R + 0.05f);
        }

        static byte[] Png(SKBitmap bitmap)
        {
            using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return encoded.ToArray();
        }

        static bool Same(SKBitmap one, SKBitmap other) => one.GetPixelSpan().SequenceEqual(other.GetPixelSpan());

        SKBitmap Frame()
        {
            var pixels = Host.Stage.Viewport.Pixels;
            var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y);
            using var canvas = new SKCanvas(bitmap);
            Host.Stage.Draw(canvas);
            return bitmap;
        }
    }

    [Fact]
    public void Once_a_frame_has_spent_its_time_on_rasterising_even_small_art_waits_for_a_worker_and_is_left_out_until_ready()
    {
        // The second takes long enough on its worker for the frame to find it unfinished.
        var (slow, later) = (new Swatch(TimeSpan.FromMilliseconds(20)), new Swatch(TimeSpan.FromMilliseconds(50)));

        // A frame of its own, whatever the tests before it rasterised.
        RasterCache.EndFrame();
        RasterCache.MayDefer = true;
        try
        {
            Assert.Equal(10, RasterCache.Get(slow, 10, 10)?.Width);
            Assert.Null(RasterCache.Get(later, 40, 40));

            // The next frame has its time afresh, and finds the worker's image once it is done.
            RasterCache.EndFrame();
            Assert.Equal(40, RasterCache.Get(new Swatch(), 40, 40)?.Width);
            for (var tries = 0; tries < 500 && RasterCache.Get(later, 40, 40) is null; tries++) Thread.Sleep(10);
            Assert.Equal(40, RasterCache.Get(later, 40, 40)?.Width);
        }
        finally
        {
            RasterCache.MayDefer = false;
        }
    }

    [Fact]
    public void Large_text_is_drawn_sharp_at_once_where_large_art_stands_in_for_a_frame()
    {
        var text = TextLayout.Of("A sentence long enough to be large", plain: true, Type, new Vector2(400, 200));
        RasterCache.EndFrame();
        RasterCache.MayDefer = true;
        try
        {
            Assert.Equal((400, 100), (RasterCache.Get(text, 400, 200)?.Width, RasterCache.Get(new Swatch(TimeSpan.FromMilliseconds(50)), 400, 200)?.Width));
        }
        finally
        {
            RasterCache.MayDefer = false;
        }
    }

    public static TheoryData<string> FlatChanges => ["none", "text", "colour", "greyed", "scale", "fill", "style", "nudge", "hidden", "press"];

    /// <summary>
    /// A button of several layers is drawn from a picture of them once they hold still, around a layer that moves in every
    /// frame. Whatever changes shows once it has settled, and the frame looks as the button does drawn layer by layer.
    /// </summary>
    [Theory]
    [MemberData(nameof(FlatChanges))]
    public void A_flattened_button_looks_as_drawn_layer_by_layer_and_shows_each_change_once_it_settles(string change)
    {
        var look = new BoxStyle(new Color(0.2f, 0.5f, 0.9f), 20) { Lip = new Color(0.1f, 0.2f, 0.5f), LipHeight = 8, Gloss = 0.4f };
        var (count, icon) = (new Label(Type, "12"), new Image(PixelTexture.Render(30, 30, painter => painter.Fill(new Rect(5, 5, 20, 20), new Color(1, 0.8f, 0)))));
        var (cooldown, spinner) = (new Box(new BoxStyle(new Color(0, 0, 0, 0.5f), 20)) { FillMode = FillMode.FromTop }.Cover(), new Spinner().Sized(40));
        var button = new Button(look).Sized(160, 120).With(spinner, Layout.Row(gap: 4, icon.Sized(30), count), cooldown);
        Root.Add(new Canvas(SortingLayer.UI, order: -1).With(new Box(new BoxStyle(new Color(0.4f, 0.8f, 0.3f))).Cover()));
        Show(button);

        // Its edges fall on halves of pixels, which snap to the even side.
        button.Position = new Vector2(0.5f, 0.5f);
        Frames();
        Assert.False(button.Pictures?.IsEmpty ?? true);

        Action alter = change switch
        {
            "text" => () => count.Text = "345",
            "colour" => () => count.Color = new Color(1, 0, 0),
            "greyed" => () => button.Interactable = false,
            "scale" => () => button.UniformScale = 1.2f,
            "fill" => () => cooldown.FillAmount = 0.5f,
            "style" => () => button.Style = look with { Face = new Color(0.9f, 0.3f, 0.2f) },
            "nudge" => () => button.Position += Vector2.UnitX,
            "hidden" => () => icon.IsActive = false,
            "press" => () => Host.Press(button.ScreenPosition),
            _ => () => button.Position = default,
        };
        alter();
        var drawn = Frames();

        var still = PixelTexture.Screenshot();
        var worst = 0f;
        for (var y = 0; y < drawn.Height; y++)
        {
            for (var x = 0; x < drawn.Width; x++)
            {
                var (shown, expected) = ((SKColorF)drawn.GetPixel(x, y), still[x, y]);
                worst = Math.Max(worst, Math.Max(Math.Abs(shown.Red - expected.R), Math.Max(Math.Abs(shown.Green - expected.G), Math.Abs(shown.Blue - expected.B))));
            }
        }

        // A small image drawn from the sprite sheet or by itself differs a little at its smooth edge.
        Assert.True(worst <= 8 / 255f, $"after {change} a pixel is off by {worst * 255:0}");
        Assert.False(button.Pictures!.IsEmpty);

        // Enough frames for everything that changed to settle and be pictured. On a busy machine a frame may hand an
        // image to a worker, and frames go on until none of them still waits for one.
        SKBitmap Frames()
        {
            var pixels = Host.Stage.Viewport.Pixels;
            var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y);
            using var canvas = new SKCanvas(bitmap);
            for (var (frame, missed) = (0, true); frame < 12 || (missed && frame < 6000); frame++)
            {
                var misses = RasterCache.Misses;
                Host.Step();
                Host.Stage.Draw(canvas);
                missed = RasterCache.Misses != misses;
            }

            return bitmap;
        }
    }

    /// <summary>Across the screen, in layout units, the columns of a widget that hold pixels of a grey shade, drawn with or without the caret.</summary>
    private List<float> Columns(Widget widget, Func<float, bool> shade, bool blinkOn = false, int pixels = 1)
    {
        while (blinkOn ? Time.RealNow % 1 >= 0.5 : Time.RealNow % 1 < 0.6) Host.Step();
        var (picture, area, scale) = (PixelTexture.Screenshot(), widget.ScreenBounds, Host.Stage.Viewport.Density);
        var found = new List<float>();
        for (var x = (int)(area.X * scale); x < (int)(area.Max.X * scale); x++)
        {
            var count = 0;
            for (var y = (int)(area.Y * scale); y < (int)(area.Max.Y * scale); y++) count += shade(picture[x, y].R) ? 1 : 0;
            if (count >= pixels) found.Add(x / scale);
        }

        return found;
    }

    /// <summary>Across the screen, the middle of the caret as it blinks on.</summary>
    private float Caret(TextField field)
    {
        var shown = Columns(field, shade => shade < 0.35f, blinkOn: true).Except(Columns(field, shade => shade < 0.35f)).ToList();
        Assert.NotEmpty(shown);
        return shown.Average();
    }

    /// <summary>Which pixels of a widget are dark, drawn while no caret shows.</summary>
    private List<bool> Ink(Widget widget)
    {
        while (Time.RealNow % 1 < 0.6) Host.Step();
        var (picture, area) = (PixelTexture.Screenshot(), widget.ScreenBounds);
        var scale = Host.Stage.Viewport.Density;
        var dark = new List<bool>();
        for (var y = (int)(area.Y * scale); y < (int)(area.Max.Y * scale); y++)
        {
            for (var x = (int)(area.X * scale); x < (int)(area.Max.X * scale); x++) dark.Add(picture[x, y].R < 0.35f);
        }

        return dark;
    }

    private Button Noting(string name) => new(onClick: () => Seen.Add(name));

    private void Show(params Widget[] widgets)
    {
        Root.Add(new Canvas().With(widgets));
        Host.Step();
    }

    /// <summary>Moves in every frame and does not say what it shows.</summary>
    private sealed class Spinner : Widget
    {
        protected internal override void Draw(Painter painter) => painter.Fill(new Rect(Time.Frame % 20 - 20, -10, 20, 20), new Color(1, 1, 1));
    }

    /// <summary>Plain colour that may be drawn on any thread, taking as long as it is told.</summary>
    private sealed class Swatch(TimeSpan cost = default) : IRasterSource
    {
        public bool RasterisesAnywhere => true;

        public void Rasterise(SKCanvas canvas, int width, int height)
        {
            Thread.Sleep(cost);
            canvas.Clear(SKColors.Teal);
        }
    }
}
