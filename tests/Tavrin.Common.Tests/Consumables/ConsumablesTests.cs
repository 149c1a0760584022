/*
 * Tests a static inventory, closed over the nested Item enum, that keeps amounts, saves them as
 * one JSON text and announces every change. Start initializes it with Hammer as a booster and the
 * others as currency, and Listen records the stored and the displayed changes in separate lists.
 * Calling Listen before any change matters, because the tests compare the complete lists. The
 * cases cover spending, infinite amounts, frozen displays, and what survives a reset, a restore or
 * a new launch.
 */
using Inventory = Tavrin.Common.ConsumablesManager<Tavrin.Common.Tests.ConsumablesTests.Item>;

namespace Tavrin.Common.Tests;

public sealed class ConsumablesTests
{
    /// <summary>
    /// The member names appear in the saved JSON, in the user properties and in the recorded lines,
    /// so renaming one changes the expected texts.
    /// </summary>
    public enum Item
    {
        Coin,
        Gem,
        Hammer,
    }

    [Fact]
    public Task Amounts_change_only_by_what_is_owned_and_every_change_is_saved_announced_and_reported() => Launch.Run(launch =>
    {
        var services = RecordingServices.Bind();
        var heard = Listen();
        Start();
        Assert.Equal((0, false, false), (Inventory.GetAmount(Item.Coin), Inventory.Has(Item.Coin), Registered(Item.Coin)));
        // Removing nothing still fails for an item that is not registered.
        Assert.False(Inventory.TryRemove(Item.Coin, 0, SinkType.Other, "shop"));

        // Adding zero changes no amount but registers the item, which is why the first recorded
        // line is "Coin 0 0".
        Inventory.Add(Item.Coin, 0, SourceType.Reward, "chest");
        Inventory.Add(Item.Coin, 5, SourceType.Reward, "chest");
        Assert.True(Inventory.TryRemove(Item.Coin, 2, SinkType.CosmeticPurchase, "hat"));
        // Only 3 are left, so this fails and adds no line. Remove throws in the same situation.
        Assert.False(Inventory.TryRemove(Item.Coin, 4, SinkType.CosmeticPurchase, "hat"));
        var tooMuch = Assert.Throws<ArgumentOutOfRangeException>(() => Inventory.Remove(Item.Coin, 4, SinkType.Other, "hat"));
        var negative = Assert.Throws<ArgumentOutOfRangeException>(() => Inventory.Add(Item.Coin, -1, SourceType.Cheat, "x"));
        Inventory.SetAmount(Item.Gem, 7);
        launch.Advance(0.5);

        Assert.Equal(("amountToRemove", "amount"), (tooMuch.ParamName, negative.ParamName));
        Assert.StartsWith("cannot be negative (", negative.Message);
        // Each line holds the item, the new amount and the change: 0, then 0 + 5 = 5, then 5 - 2 =
        // 3, and Gem going from 0 to 7.
        Assert.Equal(["Coin 0 0", "Coin 5 5", "Coin 3 -2", "Gem 7 7"], heard.Stored);
        Assert.Equal(heard.Stored, heard.Shown);
        Assert.Equal("""{"Coin":3,"Gem":7}""", SaveManager.GetString(Inventory.SAVE_KEY));
        Assert.Equal([Item.Coin, Item.Gem], Inventory.GetRegisteredConsumableIDs());
        Assert.Equal(("3", "7"), (services.UserProperties["Coin"], services.UserProperties["Gem"]));
        var (earned, spent) = (services.Event("earn_virtual_currency"), services.Event("spend_virtual_currency"));
        Assert.Equal(("Reward", 5.0), (earned["source_type"], Convert.ToDouble(earned["value"])));
        Assert.Equal(("hat", 2.0), (spent["sink_name"], Convert.ToDouble(spent["value"])));
    });

    [Fact]
    public Task An_infinite_identifier_pays_anything_and_keeps_its_amount() => Launch.Run(launch =>
    {
        var heard = Listen();
        var switches = 0;
        Inventory.InfiniteConsumablesUpdated += () => switches++;
        Start();
        Inventory.SetAmount(Item.Coin, 10);

        Inventory.InfiniteConsumables = true;
        // Setting the same value again must raise nothing; the two counted switches are one on and
        // one off.
        Inventory.InfiniteConsumables = true;
        Inventory.Add(Item.Coin, 5, SourceType.Ads, "video");
        Assert.True(Inventory.TryRemove(Item.Coin, 1000, SinkType.Other, "shop"));
        Assert.Equal(int.MaxValue, Inventory.GetAmount(Item.Coin));
        Assert.Equal(("∞", "∞"), (Inventory.GetAmountStr(Item.Coin), Inventory.GetDisplayAmountStr(Item.Coin)));
        // The amount is stored even while everything is infinite. Its change is measured from
        // int.MaxValue, the amount reported in that mode, hence the large negative number below.
        Inventory.SetAmount(Item.Coin, 20);
        Inventory.InfiniteConsumables = false;

        // This affects a single item: Hammer still shows "0", and the event of the global switch
        // is not raised again.
        Inventory.SetInfiniteConsumable(Item.Coin, true);
        Inventory.Add(Item.Coin, 5, SourceType.Ads, "video");
        Assert.Equal((2, "∞", "0"), (switches, Inventory.GetAmountStr(Item.Coin), Inventory.GetAmountStr(Item.Hammer)));
        Assert.True(SaveManager.GetBool("Coininfinite-consumables"));
        Assert.Equal(["Coin 10 10", $"Coin 20 {20 - int.MaxValue}"], heard.Stored);
        launch.AssertLogged(ConsoleLevel.Warning, "Add has no effect when InfiniteConsumables is enabled.");
        launch.AssertLogged(ConsoleLevel.Warning, "Add has no effect when infinite consumable (tutorial booster discovery)");
        launch.AssertLogged(ConsoleLevel.Info, "ConsumableManager:: SetInfiniteConsumable True for Coin");
    });

    /// <summary>
    /// Using two boosters at once works but is warned about, Other passes silently, and a cosmetic
    /// purchase is refused with an error.
    /// </summary>
    [Theory]
    [InlineData(SinkType.BoosterUsage, 2, true, "We are trying to remove something different than one booster")]
    [InlineData(SinkType.Other, 1, true, null)]
    [InlineData(SinkType.CosmeticPurchase, 1, false, "We are trying to remove a booster without specifying that we are")]
    public Task A_booster_is_spent_by_using_it(SinkType sink, int amount, bool removes, string? complaint) => Launch.Run(launch =>
    {
        Start();
        Inventory.SetAmount(Item.Hammer, 3);

        Assert.Equal(removes, Inventory.TryRemove(Item.Hammer, amount, sink, "level"));
        Assert.Equal(removes ? 3 - amount : 3, Inventory.GetAmount(Item.Hammer));
        if (!removes)
        {
            launch.AssertLogged(ConsoleLevel.Error, complaint!);
            // Three are owned, so it is the sink and not the amount that makes Remove throw.
            Assert.Throws<ArgumentOutOfRangeException>(() => Inventory.Remove(Item.Hammer, amount, sink, "level"));
        }
        else if (complaint is not null)
        {
            launch.AssertLogged(ConsoleLevel.Warning, complaint);
        }
    });

    [Fact]
    public Task A_frozen_display_holds_its_amount_and_catches_up_in_one_event() => Launch.Run(_ =>
    {
        var heard = Listen();
        Start();
        Inventory.SetAmount(Item.Coin, 10);
        Inventory.SetAmount(Item.Gem, 1);
        // The display stays at 10 while the amount goes to 15 and then 13. Unfreezing announces
        // the difference once, as "Coin 13 3".
        Inventory.FreezeDisplayAmountToAmount(Item.Coin);
        Inventory.FreezeDisplayAmountToAmount(Item.Gem);

        Inventory.Add(Item.Coin, 5, SourceType.Reward, "chest");
        Assert.True(Inventory.TryRemove(Item.Coin, 2, SinkType.Other, "shop"));
        Inventory.SetAmount(Item.Gem, 4);
        Assert.Equal(("10", "13"), (Inventory.GetDisplayAmountStr(Item.Coin), Inventory.GetAmountStr(Item.Coin)));
        Inventory.UnfreezeDisplayAmount(Item.Coin);
        // A second unfreeze has nothing left to announce and must add no line.
        Inventory.UnfreezeDisplayAmount(Item.Coin);
        Inventory.UnfreezeAllDisplayAmounts();

        Assert.Equal(5, heard.Stored.Count);
        Assert.Equal(["Coin 10 10", "Gem 1 1", "Coin 13 3", "Gem 4 3"], heard.Shown);
        Assert.False(Inventory.IsDisplayAmountFrozen(Item.Gem));
    });

    [Fact]
    public Task A_reset_or_a_restore_brings_back_the_saved_amounts_and_not_those_in_memory() => Launch.Run(_ =>
    {
        Start(new() { [Item.Gem] = 3 });
        Inventory.SetAmount(Item.Coin, 100);

        SaveManager.DeleteAll();
        // The reset returns to the initial values, so the 100 coins are gone and this addition
        // starts from zero.
        Inventory.Add(Item.Coin, 1, SourceType.Reward, "chest");
        Assert.Equal("""{"Gem":3,"Coin":1}""", SaveManager.GetString(Inventory.SAVE_KEY));

        Inventory.SetAmount(Item.Coin, 900);
        var backup = SaveManager.Dump();
        Inventory.SetAmount(Item.Coin, 5);
        SaveManager.Restore(backup);
        // The backup was taken at 900, so adding one gives 901. Counting on from the 5 in memory
        // would give 6.
        Inventory.Add(Item.Coin, 1, SourceType.Reward, "chest");
        Assert.Equal(901, Inventory.GetAmount(Item.Coin));
    });

    [Fact]
    public async Task An_inventory_used_before_it_is_started_keeps_what_was_saved_and_sums_stop_at_the_largest_int()
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, _ =>
        {
            Start(new() { [Item.Gem] = 50 });
            // Initial values alone are not written; the first change saves them together with the
            // changed item.
            Assert.Null(SaveManager.GetString(Inventory.SAVE_KEY));
            Inventory.Add(Item.Coin, 7, SourceType.Reward, "chest");
            SaveManager.Save();
        });
        await Launch.Run(folder, _ =>
        {
            // Start is not called in this launch, so the first read has to load the saved amounts
            // by itself.
            Assert.Equal("7", Inventory.GetAmountStr(Item.Coin));
            Inventory.SetAmount(Item.Hammer, int.MaxValue - 1);
            // int.MaxValue - 1 + 5 would overflow, so the sum stops at 2147483647. Gem has to
            // remain in the text although this launch never touched it.
            Inventory.Add(Item.Hammer, 5, SourceType.Cheat, "cheat");
            Assert.Equal("""{"Gem":50,"Coin":7,"Hammer":2147483647}""", SaveManager.GetString(Inventory.SAVE_KEY));
        });
    }

    private static void Start(Dictionary<Item, int>? initialValues = null) =>
        Inventory.Initialize(item => item == Item.Hammer ? ConsumableType.Booster : ConsumableType.Currency, initialValues);

    private static bool Registered(Item item) => Inventory.ConsumableIDIsRegistered(item);

    /// <summary>
    /// The two lists differ only while a display is frozen: stored lines follow each change, and
    /// shown lines wait for the unfreeze.
    /// </summary>
    private static (List<string> Stored, List<string> Shown) Listen()
    {
        (List<string> stored, List<string> shown) = ([], []);
        Inventory.ConsumableAmountUpdated += (item, value, delta) => stored.Add($"{item} {value} {delta}");
        Inventory.ConsumableDisplayAmountUpdated += (item, value, delta) => shown.Add($"{item} {value} {delta}");
        return (stored, shown);
    }
}
