using System.Globalization;

namespace Tavrin.Common;

/// <summary>Lays out equal ring sectors around its pivot, sector i centred on the direction 360 / N × i degrees.</summary>
public class UIAnnulusSectorWheel : SceneScript
{
    [Stored, FRequireComponent(typeof(UIAnnulusSector), typeof(UIFrame))] private Blueprint? _blueprint;
    [Stored] private float _innerOffset;
    [Stored, NoEditable] private readonly List<UIAnnulusSector> allSectors = [];

    /// <summary>What each sector is made from. A new one makes all the sectors again.</summary>
    public Blueprint? Blueprint
    {
        get => _blueprint;
        set
        {
            _blueprint = value ?? throw new ArgumentNullException(nameof(Blueprint));
            var count = NSector;
            UpdateAllSectors(0);
            UpdateAllSectors(count);
        }
    }

    public int NSector
    {
        get => allSectors.Count;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(NSector), value, "Cannot be less than 0");
            UpdateAllSectors(value);
        }
    }

    /// <summary>The radius of the hole in the middle of every sector.</summary>
    public float InnerOffset
    {
        get => _innerOffset;
        set
        {
            var offset = MathF.Max(value, 0f);
            if (offset == _innerOffset)
                return;
            _innerOffset = offset;
            UpdateAllSectors(NSector);
        }
    }

    /// <summary>The sector's index, or -1 when it is not one of this wheel's.</summary>
    public int GetIndexOf(UIAnnulusSector sector) => allSectors.IndexOf(sector);

    /// <exception cref="ArgumentOutOfRangeException">There is no sector at that index.</exception>
    public UIAnnulusSector GetSectorAt(int index) => allSectors[index];

    /// <summary>Drops the sectors past the count, adds the missing ones behind the others, and turns each into place.</summary>
    private void UpdateAllSectors(int count)
    {
        for (var i = allSectors.Count - 1; i >= count; i--)
        {
            allSectors[i].Node.Destroy();
            allSectors.RemoveAt(i);
        }

        var size = Node.GetOrAdd<UIFrame>().Rect.Size;
        while (allSectors.Count < count)
        {
            var blueprint = _blueprint ?? throw new InvalidOperationException(
                $"The wheel \"{Name}\" has no sector blueprint. Action: set its Blueprint.");
            var node = blueprint.Instantiate(Node);
            node.Get<UIFrame>().Size = size;
            node.SiblingIndex = 0;
            allSectors.Add(node.Get<UIAnnulusSector>());
        }

        var span = 360f / Math.Max(count, 1);
        for (var i = 0; i < count; i++)
        {
            var sector = allSectors[i];
            if (sector.Angle != span)
                sector.Angle = span;
            if (sector.InnerOffset != _innerOffset)
                sector.InnerOffset = _innerOffset;
            sector.Node.LocalPosition = Vector3.Zero;
            sector.Node.LocalRotation = Quaternion.Euler(0f, 0f, span * i);
            sector.Node.Name = string.Format(CultureInfo.InvariantCulture, "{0} ({1})", nameof(UIAnnulusSector), i);
        }
    }
}
