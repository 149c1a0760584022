namespace Tavrin.Common;

/// <summary>A hole to cut, in vertices or in fractions of the grid.</summary>
[Serializable]
public struct PlaneChunkIn
{
    /// <summary>In a whole-number field: use the matching fraction instead.</summary>
    public const int FromFraction = -1;

    public float widthPercent;
    public float heightPercent;
    public float widthPositionPercent;
    public float heightPositionPercent;
    public int width;
    public int height;
    public int startX;
    public int startY;

    public PlaneChunkIn(float widthPercent, float heightPercent, float widthPositionPercent, float heightPositionPercent)
    {
        (this.widthPercent, this.heightPercent) = (widthPercent, heightPercent);
        (this.widthPositionPercent, this.heightPositionPercent) = (widthPositionPercent, heightPositionPercent);
        width = height = startX = startY = FromFraction;
    }

    public PlaneChunkIn(int width, int height, int startX, int startY) =>
        (this.width, this.height, this.startX, this.startY) = (Math.Max(width, 2), Math.Max(height, 2), startX, startY);
}
