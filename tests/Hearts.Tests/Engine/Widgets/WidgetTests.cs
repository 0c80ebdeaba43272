/*
 * Tests labels, layout containers, lists, buttons, text fields and drop-downs on a bare device.
 * Labels are mostly asked directly for their lines and sizes. The other widgets are added to the
 * scene, where strokes, wheel and keys reach them as a player's would, and are then judged by
 * their positions, text, events or pixels. Positions are in canvas units from the middle, with y
 * growing downwards.
 */
using System.Text;
using Hearts.Engine.Drawing;
using SkiaSharp;

namespace Hearts.Tests.Engine;

public sealed class WidgetTests
{
    private readonly BareDevice bare = new();

    [Theory]
    [InlineData("سلام", "\ufee1\ufefc\ufeb3")]
    [InlineData(" 120 ", "١٢٠")]
    [InlineData("با Ali برو", "\ufeed\ufeae\ufe91 Ali \ufe8e\ufe91")]
    public void A_label_draws_shaped_text_as_one_line_from_its_left(string text, string glyphs) =>
        Assert.Equal([glyphs], new Label(text, BareDevice.Type).Lines);

    [Fact]
    public void A_label_wraps_in_reading_order_and_keeps_a_long_name_within_its_width()
    {
        var paragraph = new Label("اول دوم سوم", BareDevice.Type) { Width = 90 };
        // The first word must be on the first line; text put into visual order before wrapping
        // would start with the last word.
        Assert.Equal(((string[])["اول", "دوم", "سوم"]).Select(LetterJoiner.Join), paragraph.Lines);

        var name = new Label(new string('W', 60), BareDevice.Type) { MaxWidth = 200, Wraps = false };
        Assert.Single(name.Lines);
        // The lower bound makes sure that the name is shortened to fit and not dropped.
        Assert.InRange(name.Width, 150, 200);
    }

    /// <summary>
    /// The last row is a single word too wide for its room, which counts as cut short although
    /// there is height to spare.
    /// </summary>
    [Theory]
    [InlineData("اول دوم سوم", 90, 200, false)]
    [InlineData("اول دوم سوم چهارم پنجم ششم", 90, 60, true)]
    [InlineData("ناگهان", 20, 200, true)]
    public void A_label_tells_when_its_room_holds_only_part_of_its_text(
        string text, float width, float height, bool isCutShort) =>
        Assert.Equal(isCutShort, new Label(text, BareDevice.Type) { Width = width, Height = height }.IsCutShort);

    [Fact]
    public void A_label_names_the_characters_that_its_typeface_would_draw_as_empty_boxes()
    {
        Assert.Empty(new Label("بازی ۱۲ Hearts…", BareDevice.Type).Undrawable);
        // The missing sign stands twice in the text but is named once, and the emoji is not
        // reported.
        Assert.Equal([new Rune('中')], new Label("دل 中 😀 中", BareDevice.Type).Undrawable);
        Assert.Equal([new Rune('中')], new Label("中 😀", BareDevice.Type).Undrawable);
    }

    [Fact]
    public void Rows_and_grids_fill_from_the_right_and_skip_hidden_children()
    {
        Node[] cells = [.. Enumerable.Range(0, 6).Select(_ => new Node().Sized(100, 50))];
        bare.Add(new Row(cells[0], new Node().Sized(500, 50).Hidden(), cells[1].Growing(), cells[2]) { Width = 600 });
        bare.Add(new Grid(2, cells[3..]) { Spacing = 10 });
        // The row spans 300 to -300. Its outer cells take 100 each at the ends, so the growing one
        // gets 600 - 200 = 400 in the middle; the hidden 500 take no room. In the grid, cells of
        // 100 by 50 with a spacing of 10 lie 110 and 60 apart, so their centres are at 55 and 30
        // either side, the third starting a new row on the right.
        Vector2[] expected = [new(250, 0), new(0, 0), new(-250, 0), new(55, -30), new(-55, -30), new(55, 30)];
        Assert.Equal(expected, cells.Select(cell => cell.WorldPosition));
        Assert.Equal(400, cells[1].Width);
    }

    [Fact]
    public void In_a_list_a_shaky_press_clicks_and_a_drag_scrolls_no_further_than_the_end()
    {
        var clicks = 0;
        var button = new Button().Sized(200, 300).OnClick(() => clicks++);
        var list = bare.Add(new ScrollView(new Column(button, new Node().Sized(200, 300)), 200, 200));

        // A press that wanders by 3 and 5 units still clicks and leaves the list where it is.
        bare.Stroke(new(0, 0), new(3, 5));
        Assert.Equal((1, 0), (clicks, list.Offset));
        // Dragging up by 60 scrolls by 60 and must not count as a click.
        bare.Stroke(new(0, 50), new(0, -10));
        Assert.Equal((1, 60), (clicks, list.Offset));
        bare.Device.Pointer.Wheel(-50);
        // The end is the content less the view: 300 + 300 - 200 = 400.
        Assert.Equal(400, list.Offset);
        // The button now lies wholly above the view, so its position must hit nothing.
        Assert.Null(bare.Device.Scene.NodeAt(button.WorldPosition));
    }

    [Fact]
    public void A_button_lightens_under_the_pointer_darkens_while_pressed_and_settles_when_it_is_left()
    {
        // The button covers the scene, so the middle pixel that Shade reads belongs to it.
        bare.Add(new Button { Surface = new Surface(SKColors.Gray, 0) }.Sized(SceneTree.Width, SceneTree.Height));
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        using var renderer = new SceneRenderer(bare.Device.Scene, bare.Device.Report);
        var pointer = bare.Device.Pointer;

        var resting = Shade();
        pointer.MoveTo(Vector2.Zero);
        var hovered = Shade();
        pointer.Press();
        var pressed = Shade();
        pointer.Release();
        var released = Shade();
        pointer.Leave();
        Assert.True(pressed < resting && resting < hovered, $"{pressed} < {resting} < {hovered}");
        // The second Shade runs here, after the pointer has left, so it must match the resting
        // shade.
        Assert.Equal((hovered, resting), (released, Shade()));

        // Draws with the one shared renderer, so the changes of state must reach a renderer that
        // has drawn before. The surface is grey, which makes one channel enough.
        byte Shade()
        {
            renderer.Draw(surface.Canvas, new Viewport(54, 96));
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelColor(27, 48).Red;
        }
    }

    [Fact]
    public void A_text_field_holds_raw_typing_and_paste_up_to_its_length()
    {
        var field = bare.Add(new TextField("", BareDevice.Field, 400) { MaxLength = 8 });
        var finished = 0;
        field.EditingFinished += () => finished++;
        var keyboard = bare.Device.Keyboard;

        bare.Stroke(Vector2.Zero);
        keyboard.Type("سلام😀");
        keyboard.Press(Key.Backspace);
        bare.Platform.Clipboard = "a\nbcdefg";
        keyboard.Press(Key.Paste);
        // One backspace takes the whole emoji and leaves 4 letters. The paste loses its line break
        // and is cut at the 8th character, after "abcd".
        Assert.Equal("سلامabcd", field.Text);

        // A stroke outside the field ends the editing, so the "x" goes nowhere and the event is
        // raised once.
        bare.Stroke(new Vector2(0, 500));
        keyboard.Type("x");
        Assert.Equal(("سلامabcd", 1, false), (field.Text, finished, bare.Platform.WantsText));
    }

    [Fact]
    public void A_text_field_takes_and_deletes_an_emoji_of_several_code_points_whole()
    {
        var field = bare.Add(new TextField("", BareDevice.Field, 400) { MaxLength = 10 });
        var keyboard = bare.Device.Keyboard;

        bare.Stroke(Vector2.Zero);
        keyboard.Type("Ali👩🏽‍💻");
        keyboard.Type("👨‍👩‍👧");
        // "Ali" and the first emoji take 3 + 7 = 10 chars and fill the field, so the second is
        // refused whole and not cut.
        Assert.Equal("Ali👩🏽‍💻", field.Text);
        keyboard.Press(Key.Backspace);
        keyboard.Type("🇮🇷");
        // One step left must pass the whole flag of 4 chars, so that Delete can remove it in one
        // go.
        keyboard.Press(Key.Left);
        keyboard.Press(Key.Delete);
        Assert.Equal("Ali", field.Text);
    }

    [Fact]
    public void A_drop_down_reports_a_choice_and_is_put_away_by_a_click_elsewhere()
    {
        var menu = bare.Add(new DropDown("menu", ["a", "b"], BareDevice.Field, 300));
        List<int> chosen = [];
        menu.Chosen += chosen.Add;
        var second = menu.Subtree().Single(node => node.Name == "menu.1");

        bare.Stroke(Vector2.Zero);
        bare.Stroke(new Vector2(500, -900));
        // The menu was put away by the click before, so a click where its second item was must
        // choose nothing.
        bare.Stroke(second.WorldPosition);
        Assert.Empty(chosen);
        bare.Stroke(Vector2.Zero);
        bare.Stroke(second.WorldPosition);
        Assert.Equal([1], chosen);
    }
}
