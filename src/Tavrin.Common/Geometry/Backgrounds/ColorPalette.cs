namespace Tavrin.Common;

public delegate void ColorPaletteEventHandler(ColorPalette sender);

/// <summary>An ordered list of colours. A request beyond either end gets the colour at that end.</summary>
public sealed class ColorPalette : DataSheet
{
    public Color[] colors = [];

    public event ColorPaletteEventHandler? OnChanged;

    public int NColor => colors.Length;

    /// <summary>An empty palette answers with the clear colour.</summary>
    public Color GetColor(int index) => NColor == 0 ? Color.Clear : colors[Math.Clamp(index, 0, NColor - 1)];

    /// <summary>The colour at or before that share of the list; colours are not blended.</summary>
    public Color GetColor(float ratio) => GetColor((int)((NColor - 1) * ratio));

    /// <summary>Replaces the colours between two indices with a blend of those two. Indices out of range do nothing.</summary>
    public void FillTilesWithColorLerp(int startIndex, int lastIndex)
    {
        if (startIndex < 0 || lastIndex >= NColor)
            return;
        for (var i = startIndex + 1; i < lastIndex; i++)
            colors[i] = Color.Lerp(colors[startIndex], colors[lastIndex], Scalar.InverseLerp(startIndex, lastIndex, i));
        OnChanged?.Invoke(this);
    }

    /// <summary>Announces an edit that was made to <see cref="colors"/> directly.</summary>
    public void Validate() => OnChanged?.Invoke(this);
}
