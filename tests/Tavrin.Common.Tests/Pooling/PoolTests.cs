/*
 * Checks how KilnPoolsManager parks nodes and components and hands them out again, from a main
 * pool or from custom pools kept by blueprint path. The tests go through Run, which starts a
 * launch and registers the coin blueprint before the body, since the manager builds what a pool
 * lacks from that path. Parked objects are looked for in the scene below GlobalPool, and what is
 * handed out must be active in the scene.
 */
namespace Tavrin.Common.Tests;

public sealed class PoolTests
{
    private const string CoinPath = "Effects/Coin";

    [Fact]
    public Task A_component_is_parked_once_and_comes_back_as_an_active_root() => Run(_ =>
    {
        var coin = KilnPoolsManager.GetComponentInstanceOrInstantiate<Coin>(CoinPath);
        KilnPoolsManager.AddComponentInPool(coin);
        // The second call must not park the coin twice: below, one request succeeds and the next
        // finds the pool empty.
        KilnPoolsManager.AddComponentInPool(coin);
        Scene.Load(() => { });
        Assert.Equal(("GlobalPool/Coin/[MainPool]/Coin", false), (coin.Node.GetPath(), coin.Node.IsActive));

        Assert.Same(coin, KilnPoolsManager.GetComponentInstance<Coin>());
        Assert.True(coin.Node is { Parent: null, IsActiveInScene: true });
        Assert.Equal("Pool \"Coin\" is empty", Assert.Throws<Exception>(KilnPoolsManager.GetComponentInstance<Coin>).Message);
    });

    [Fact]
    public Task Reserving_tops_up_and_clearing_destroys() => Run(launch =>
    {
        // Reserving fills up to the count instead of adding to it: 2 makes two, 5 makes three more
        // and 1 makes none, so five are left and not eight.
        foreach (var count in new[] { 2, 5, 1 })
            KilnPoolsManager.ReserveNSceneNodeInPool(count, CoinPath);
        var holder = Assert.Single(Scene.Roots).FindChild("SceneNode/[CustomPool] Coin")!;
        Assert.Equal(5, holder.Children.Count);

        KilnPoolsManager.ClearSceneNodesCustomPool(CoinPath);
        launch.Step();
        Assert.Equal((0, false), (holder.Children.Count, KilnPoolsManager.HasSceneNodeInCustomPool(CoinPath)));
    });

    [Fact]
    public Task What_was_destroyed_in_a_pool_is_replaced_and_the_holders_come_back() => Run(launch =>
    {
        KilnPoolsManager.ReserveNComponentInCustomPool<Coin>(2, CoinPath);
        KilnPoolsManager.ReserveNSceneNodeInPool(1, CoinPath);
        // Destroying the root takes the holders and the parked coins with it, while the manager
        // still counts on them. The two reserved components match the two warnings below.
        Assert.Single(Scene.Roots).DestroyNow();

        var coin = KilnPoolsManager.GetComponentInstanceOrInstantiate<Coin>(CoinPath);
        Assert.Equal(2, launch.Logged(ConsoleLevel.Warning).Count);
        Assert.True(KilnPoolsManager.GetSceneNodeInstanceOrInstantiate(CoinPath).IsActiveInScene);
        launch.AssertLogged(ConsoleLevel.Info, "[KilnPoolsManager] Force instanciation for Effects/Coin because null");

        KilnPoolsManager.AddComponentInCustomPool(coin, CoinPath);
        Assert.Equal("GlobalPool/Coin/[CustomPool] Coin/Coin", coin.Node.GetPath());
    });

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(0, false, 11)]
    [InlineData(1, true, 1)]
    [InlineData(1, false, 11)]
    public Task A_node_goes_under_its_parent_whether_pooled_or_new(int reserved, bool worldPositionStay, float x) => Run(_ =>
    {
        // With 0 reserved the node is new, with 1 it comes from the pool. The blueprint stands at
        // x = 1 and the parent at 10, so keeping the world position gives 1 and keeping the local
        // one gives 10 + 1 = 11.
        KilnPoolsManager.ReserveNSceneNodeInPool(reserved, CoinPath);
        var parent = new SceneNode("Parent") { Position = Vector3.Right * 10f };

        var node = KilnPoolsManager.GetSceneNodeInstanceOrInstantiate(CoinPath, parent, worldPositionStay);

        Assert.Equal((parent, x, true), (node.Parent, node.Position.X, node.IsActiveInScene));
    });

    private static Task Run(Action<Launch> body) => Launch.Run(launch =>
    {
        AssetLibrary.RegisterBlueprint(CoinPath, node => node.Add<Coin>().Node.LocalPosition = Vector3.Right);
        body(launch);
    });

    private sealed class Coin : Component;
}
