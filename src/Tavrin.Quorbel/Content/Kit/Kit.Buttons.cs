using Tavrin.Common;

namespace Tavrin.Quorbel;

public static partial class Kit
{
    private const float ButtonLip = 13f;

    extension(Button button)
    {
        /// <summary>The label of a button made by <see cref="AddButton"/>.</summary>
        public GlyphicText Label => button.Node.FindChild(nameof(Label))!.Get<GlyphicText>();

        /// <summary>Replaces the click of a button made by the kit, as for one that closes or confirms.</summary>
        public Button WithSound(Sound sound)
        {
            button.Node.Get<ButtonSoundPlayer>().OverrideDefaultSound = sound;
            return button;
        }
    }

    /// <summary>A button with a lip and a label, green unless a colour is given. Without a term, code fills its label.</summary>
    public static Button AddButton(
        this SceneNode parent, string name, Place place, string? term, Color? color = null, string? icon = null)
    {
        var button = parent.AddBlankButton(name, place, color ?? Theme.MainButton);
        var scale = MathF.Min(1f, button.Node.Frame!.Size.Y / Theme.ButtonHeight);
        var look = Theme.ButtonText with { Size = Theme.ButtonText.Size * scale };
        var side = 32f * scale;
        if (icon is not null)
        {
            button.Node.Add(new RowLayout { Padding = new Padding(side, ButtonLip, side, 0f), Spacing = 18f * scale });
            button.Node.AddIcon("Icon", Place.Center(80f * scale, 80f * scale), icon);
        }

        var label = button.Node.AddText("Label", Place.Fill(side, 0f, side, ButtonLip), look);
        label.Wraps = false;
        label.Node.Add(new LayoutHint { GivesWay = true });
        if (term is not null)
            label.WithTerm(term);
        return button;
    }

    /// <summary>A button that shows one of <see cref="Icons"/>, indigo unless a colour is given.</summary>
    public static Button AddIconButton(this SceneNode parent, string name, Place place, string icon, Color? color = null)
    {
        var button = parent.AddBlankButton(name, place, color ?? Theme.OtherButton);
        var size = (button.Node.Frame!.Size.Y - ButtonLip) * 0.66f;
        button.Node.AddIcon("Icon", Place.Center(size, size).Moved(0f, ButtonLip / 2f), icon);
        return button;
    }

    /// <summary>A button with a lip, a click and nothing on it. Whatever is put under its node sinks with it.</summary>
    public static Button AddBlankButton(this SceneNode parent, string name, Place place, Color color)
    {
        var face = parent.AddShape(name, place, color);
        (face.CornerRadius, face.LipHeight, face.IsPointerTarget) = (MathF.Min(face.Frame.Size.Y * 0.3f, 48f), ButtonLip, true);
        face.Node.Add<ButtonSoundPlayer>();
        return face.Node.Add<Button>();
    }
}
