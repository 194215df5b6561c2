/*
 * Accepts a payment report only if the settings allow it and the token belongs to an account with
 * a user, then passes it to Orders.Pay within the same database job, so a refusal at any step
 * keeps nothing.
 */
namespace Cubby.Server;

/// <summary>Where the device's test store reports a payment, for which no money was taken.</summary>
sealed class TestStoreEndpoints(Database database, Orders orders, ServerSettings settings) : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapJson("store/test_payment", (_, args) => database.Run(db => Pay(db, args)));

    JsonObject Pay(Transaction db, Args args)
    {
        if (!settings.AcceptsTestPayments)
            throw new Refusal(Code.Forbidden, "NO_TEST_PAYMENTS");
        if (Credential.Token.Owner(db, args.Text("token")) is not { UserId: { } userId } account)
            throw new Refusal(Code.Unauthorised, "TOKEN_EXPIRED_ERROR");
        // The user comes from the token, so another user's order is not found.
        orders.Pay(db, userId, args.Text("order"), args.Text("productId"));
        return new() { ["userId"] = account.Id };
    }
}
