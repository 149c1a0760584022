/*
 * Builds the kit's setting rows, switches, sliders, input fields, dropdowns and scrolling lists.
 * Each control is put together from plain nodes and shapes first, and its behaviour component
 * comes last, because it is handed references to those parts. Knobs, text and list rows take their
 * size from the height of the control's frame, so the node must have its place before they are
 * made. Private helpers make what several controls share: the field face, the knob on its rail and
 * the scrolling content.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel;

public static partial class Kit
{
    private const float FieldPadding = 32f;
    private const float ScrollBarWidth = 10f;

    // Cream has no room to brighten, so a light control answers the pointer by darkening.
    private static readonly ControlLook LightLook =
        new() { Hovered = new(0.97f, 0.96f, 0.94f), Pressed = new(0.92f, 0.9f, 0.87f) };

    /// <summary>A line of a settings card: an icon, a term, and <paramref name="room"/> at the right for a control.</summary>
    public static SceneNode AddSettingRow(
        this SceneNode parent, string name, Place place, string icon, string term, float room = 340f)
    {
        var row = parent.AddChild(name, place);
        row.AddIcon("Icon", Place.Left(0f, 72f, 72f), icon, Theme.OtherButton);
        // The label starts 28 after the 72-wide icon and stops short of the control. The tester
        // panel's room of 220, for example, leaves 40 between the label and its 180-wide switch.
        row.AddTerm("Label", Place.Fill(100f, 0f, room, 0f), Theme.Setting, term);
        return row;
    }

    /// <summary>A switch whose knob slides, at its best at 180×94.</summary>
    public static Toggle AddSwitch(this SceneNode parent, string name, Place place, bool isOn = false)
    {
        var toggle = parent.AddSilentSwitch(name, place, isOn);
        toggle.Node.Add<ToggleSoundPlayer>();
        return toggle;
    }

    /// <summary>A switch that turns a sound output on and off.</summary>
    public static Toggle AddSoundSwitch(this SceneNode parent, string name, Place place, SoundOutput output)
    {
        var toggle = parent.AddSilentSwitch(name, place, isOn: true);

        // In this order, showing the saved state makes no sound, and an output is back on before its click plays.
        toggle.Node.Add(new SoundOutputToggle { SoundOutput = output });
        toggle.Node.Add<ToggleSoundPlayer>();
        return toggle;
    }

    /// <summary>A slider whose knob is as large as its place is high.</summary>
    public static Slider AddSlider(this SceneNode parent, string name, Place place)
    {
        var node = parent.AddChild(name, place);
        // Draws nothing itself. The visible parts below come from AddShape, which turns their
        // pointer target off.
        node.Add(new Image { Color = Color.Clear });
        var height = node.Frame!.Size.Y;
        // A third of the height is cut from every side, so a slider 90 high gets a bar 30 high
        // under a knob 90 across.
        var track = node.AddShape("Track", Place.Fill(height / 3f), Theme.SwitchOff);
        var fill = track.Node.AddShape("Fill", Place.Fill(), Theme.MainButton);
        var knob = node.AddKnob(height, diameter: height);
        (knob.OutlineWidth, knob.OutlineColor) = (height * 0.12f, Theme.MainButton);
        return node.Add(new Slider { FillBar = fill.Frame, Knob = knob.Frame, Face = knob, Look = LightLook });
    }

    public static InputField AddInputField(this SceneNode parent, string name, Place place, string? placeholderTerm = null)
    {
        var node = parent.AddField(name, place);
        var look = FieldLook(node);
        // The inset is split in two: the mask clips at 16 and the text starts 16 further in, at
        // the full padding of 32. Text can thus run a little past its line before it is cut.
        var view = node.AddChild("View", Place.Fill(FieldPadding / 2f, 0f, FieldPadding / 2f, 0f));
        view.Add<RectangleMask>();

        var line = Place.Fill(FieldPadding / 2f, 0f, FieldPadding / 2f, 0f);
        var placeholder = view.AddText("Placeholder", line, look with { Color = Theme.MutedInk.WithAlpha(0.7f) });
        if (placeholderTerm is not null)
            placeholder.WithTerm(placeholderTerm);
        var text = view.AddText("Text", line, look);
        // AddText makes labels shrink to fit. Typed text has to keep its size instead, as the
        // caret's height is worked out from that size just below.
        text.ShrinksToFit = false;
        var caret = text.Node.AddShape("Caret", Place.Center(4f, look.Size * 1.15f), Theme.OtherButton);
        caret.Enabled = false;
        return node.Add(new InputField { TextLabel = text, Placeholder = placeholder, Caret = caret, Look = LightLook });
    }

    public static Dropdown AddDropdown(this SceneNode parent, string name, Place place, params string[] options)
    {
        const float ArrowSize = 60f;
        const float Rim = 10f;
        const float MostRows = 5.5f;

        var node = parent.AddField(name, place);
        var look = FieldLook(node);
        var caption = node.AddText("Caption", Place.Fill(FieldPadding, 0f, FieldPadding + ArrowSize, 0f), look);
        node.AddIcon("Arrow", Place.Right(FieldPadding * 0.7f, ArrowSize, ArrowSize), Icons.ChevronDown, Theme.Ink);

        var rowHeight = node.Frame!.Size.Y;
        // For a field 100 high the list is 550 high, and the half row hints that there is more to
        // scroll to. BottomRow ties it to the field's lower edge; moving the pivot to the list's
        // top and the position to -10 then hangs it 10 below the field.
        var list = node.AddShape("List", Place.BottomRow(0f, rowHeight * MostRows), Color.White, FieldRadius);
        (list.Frame.Pivot, list.Frame.AnchoredPosition) = (new Vector2(0.5f, 1f), new Vector2(0f, -Rim));
        (list.OutlineWidth, list.OutlineColor, list.IsPointerTarget) = (3f, Theme.CardEdge, true);
        // The list is only a template for the Dropdown, with a single option row in it, so it must
        // not show as built.
        list.Node.IsActive = false;
        // Room for the one template row with a rim of 10 above and below it: 120 for a field 100
        // high.
        var content = list.Node.AddScrollContent(rowHeight + 2f * Rim);

        var row = content.AddShape("Option", Place.Row(Rim, rowHeight, Rim), Color.White, FieldRadius - Rim);
        row.IsPointerTarget = true;
        var mark = row.Node.AddShape("Mark", Place.Fill(), Theme.Field, row.CornerRadius);
        // The row is already inset by the rim, so 10 + 22 brings the option's text in line with
        // the caption at 32.
        row.Node.AddText("Label", Place.Fill(FieldPadding - Rim, 0f, FieldPadding - Rim, 0f), look);
        row.Node.Add(new Toggle { Mark = mark, Look = LightLook });
        row.Node.Add<ToggleSoundPlayer>();
        return node.Add(new Dropdown { Options = [.. options], Caption = caption, ListTemplate = list.Frame, Look = LightLook });
    }

    /// <summary>A vertical list. The result is its content: each child is a row of its own height, as wide as the list.</summary>
    public static SceneNode AddScrollList(this SceneNode parent, string name, Place place, float spacing = 20f)
    {
        var view = parent.AddChild(name, place);
        view.Add(new Image { Color = Color.Clear });
        var content = view.AddScrollContent(height: 0f);
        // The scroll bar covers the strip from 5 to 15 in from the right edge, so 20 keeps the
        // rows clear of it.
        var padding = new Padding(ScrollBarWidth * 2f, 0f);
        content.Add(new ColumnLayout { Spacing = spacing, StretchesAcross = true, Padding = padding });
        // The content starts with no height and takes it from its rows, so callers only add
        // children.
        content.Add(new SizeFitter { FitsHeight = true });
        return content;
    }

    /// <summary>
    /// Leaves the click sound to the caller, because AddSoundSwitch has to put its output toggle in
    /// before the sound player.
    /// </summary>
    private static Toggle AddSilentSwitch(this SceneNode parent, string name, Place place, bool isOn)
    {
        var track = parent.AddShape(name, place, Theme.SwitchOff);
        track.IsPointerTarget = true;
        // The negative gap makes the lit shape 1 larger than the track on every side, so no rim of
        // the off colour shows around it.
        var lit = track.Node.AddShape("Lit", Place.Fill(-1f), Theme.MainButton);
        var knob = track.Node.AddKnob(track.Frame.Size.Y, diameter: track.Frame.Size.Y * 0.76f);
        return track.Node.Add(new Toggle { IsOn = isOn, Mark = lit, Knob = knob.Frame, Look = LightLook });
    }

    /// <summary>
    /// Turns a view into a scrolling area: it adds the content, the bar, the mask and the
    /// ScrollView. The view must already have its frame.
    /// </summary>
    private static SceneNode AddScrollContent(this SceneNode view, float height)
    {
        // Row places a rectangle by its centre. With the pivot moved to the top edge the position
        // must be zero, and the content then grows downwards when its height changes.
        var content = view.AddChild("Content", Place.Row(0f, height));
        (content.Frame!.Pivot, content.Frame.AnchoredPosition) = (new Vector2(0.5f, 1f), Vector2.Zero);
        // Centred 10 in from the right edge, and shorter by the field radius of 30 at each end,
        // which keeps the thumb away from the rounded corners.
        var rail = new Place(Vector2.UnitX, Vector2.One, new(-ScrollBarWidth, 0f), new(ScrollBarWidth, -2f * FieldRadius));
        var thumb = view.AddChild("Scroll Bar", rail).AddShape("Thumb", Place.Fill(), Theme.CardEdge);
        view.Add<RectangleMask>();
        view.Add(new ScrollView { Content = content.Frame, Thumb = thumb.Frame });
        return content;
    }

    /// <summary>
    /// AddShape leaves the pointer off, so the face of a field has to turn it on to be pressed.
    /// </summary>
    private static SceneNode AddField(this SceneNode parent, string name, Place place)
    {
        var face = parent.AddShape(name, place, Theme.Field, FieldRadius);
        face.IsPointerTarget = true;
        return face.Node;
    }

    /// <summary>
    /// Text is at most half as high as its field, so one 60 high gets a size of 30 or less. The
    /// field must have its frame by now.
    /// </summary>
    private static TextLook FieldLook(SceneNode field) =>
        Theme.Setting with { Size = MathF.Min(Theme.Body.Size, field.Frame!.Size.Y / 2f) };

    /// <summary>
    /// The rail is inset by half the height at both ends, so a knob centred on either end stays
    /// inside the control. A switch of 180×94 has a rail 86 long and a knob about 71 across, which
    /// leaves about 11 around it.
    /// </summary>
    private static ShapeImage AddKnob(this SceneNode control, float height, float diameter) => control
        .AddChild("Rail", Place.Fill(height / 2f, 0f, height / 2f, 0f))
        .AddShape("Knob", Place.Center(diameter, diameter), Color.White);
}
