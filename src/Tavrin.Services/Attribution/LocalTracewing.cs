namespace Tavrin.Services;

/// <summary>
/// Keeps attribution events in the data folder, once started. The developer key and receipts are never written.
/// </summary>
public sealed class LocalTracewing : ITracewing
{
    public const string FileName = "attribution.jsonl";

    // A receipt holds the store's purchase token.
    private const string ReceiptName = "af_receipt_id";

    private readonly EventFile file = new(FileName);
    private bool isDebug;
    private string? storeApplicationId;

    public bool IsStopped { get; private set; } = true;

    public void SetDebug(bool isDebug) => this.isDebug = isDebug;

    public void Initialize(string developerKey, string storeApplicationId) => this.storeApplicationId = storeApplicationId;

    public void Start()
    {
        IsStopped = false;
        file.Append("start", ("storeApplicationId", storeApplicationId), ("debug", isDebug));
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (IsStopped)
            return;
        var kept = values.Where(entry => entry.Key != ReceiptName).Select(entry => (entry.Key, (object?)entry.Value));
        file.Append("event", ("name", name), ("values", kept));
    }
}
