namespace Tarvimex.LocalServer.Shop;

public sealed class Customer
{
    public bool TauntsPurchased { get; set; }
}

public sealed class ShopFeature(World world) : Feature
{
    private readonly Table<Customer> _customers = world.Store.Table<Customer>("customers");

    public Customer Of(Player player) => _customers.Of(player);

    public override void WriteUserContext(Player player, JsonObject context) => context.With(new { Of(player).TauntsPurchased });
}
