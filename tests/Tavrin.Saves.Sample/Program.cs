using Tavrin.Common;
using Tavrin.Testing;

// Loads the record, prints "loaded N PAYLOAD-OK", then saves N+1, N+2, ... for ever, printing "saved K" after each
// save has returned. The only argument is the data folder.
EngineConsole.Written += line => Console.Error.WriteLine(line);
GameLoop.Start(new WindowlessHost(new SteppedTime(DateTimeOffset.UnixEpoch)), new AppInfo
{
    ProductName = "Saves",
    Identifier = "com.tavrin.saves",
    Version = "1.0.0",
    DataFolder = args[^1],
});
Scene.Load(() => { });

var counter = SaveManager.GetInt("counter");
var intact = SaveManager.GetString("payload") == Payload(counter) && SaveManager.GetInt("square") == Square(counter);
Console.WriteLine($"loaded {counter} {(intact ? "intact" : "damaged")}");
while (true)
{
    counter++;
    SaveManager.SetInt("counter", counter);
    SaveManager.SetInt("square", Square(counter));
    SaveManager.SetString("payload", Payload(counter));
    SaveManager.Save();
    Console.WriteLine($"saved {counter}");
}

// The fresh record, of counter 0, has no payload; every later one has both values.
static int Square(int counter) => counter == 0 ? 0 : unchecked(counter * counter);

// A few kilobytes, so that a write takes long enough for a kill to land inside it.
static string? Payload(int counter) =>
    counter == 0 ? null : string.Concat(Enumerable.Range(0, 400).Select(i => $"{counter + i:x8}"));
