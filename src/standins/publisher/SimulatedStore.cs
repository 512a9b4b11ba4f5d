/*
 * Answers the game's product query and its purchases from a price table. Connect must come first:
 * it fills the product list that Inventory and Pay read. Pay then asks for an outcome and ends in
 * either Complete or Refuse, which send the result through the outbox.
 */
namespace Mellowpop.Standins.Publisher;

/// <summary>Sells the game's own products at their listed prices, and charges nothing.</summary>
internal sealed class SimulatedStore(PublisherScript script, Decisions decisions, Outbox outbox)
{
    private const string Catalogue = "tables/InAppPurchaseData.csv";
    private const string Currency = "USD";
    private const decimal Millionths = 1_000_000;
    private const int PayError = 3;
    private const int CancelledCode = 1;
    private const int FailedCode = 2;

    /// <summary>Reported as a real payment, so that the game goes the same way as with a store.</summary>
    private const int PurchaseType = 1;

    /// <summary>
    /// Empty until Connect, so a purchase before that is refused as a failure.
    /// </summary>
    private Product[] products = [];
    private int orders;

    public void Connect(string skus)
    {
        var listed = Sheet.Read(Catalogue, "AndroidSku");
        // Keeps the order of the request and drops SKUs that the catalogue does not list.
        products = [.. skus.Split(',').Where(listed.ContainsKey).Select(sku => Describe(sku, listed[sku]))];
        Decisions.DecideAlone(script.ProductList, isSuccess =>
            outbox.Send("OnQueryInventoryInApp", new { isSuccess, jsonData = isSuccess ? Inventory() : "" }));
    }

    public string Inventory() => JsonSerializer.Serialize(new { data = products });

    public void Pay(string sku)
    {
        if (Array.Find(products, product => product.sku == sku) is not { } product)
        {
            Refuse(sku, Outcome.Failure);
            return;
        }

        decisions.Decide(script.Purchase, "Purchase", Answer, detail: product.priceStr);

        void Answer(Outcome outcome)
        {
            if (outcome == Outcome.Success)
            {
                Complete(product);
            }
            else
            {
                Refuse(sku, outcome);
            }
        }
    }

    /// <summary>
    /// A Price of 4.99 becomes 4990000. The invariant culture keeps the point a decimal separator
    /// on any system, and the cast drops anything finer than a millionth.
    /// </summary>
    private static Product Describe(string sku, Dictionary<string, string> row) => new(
        sku, (long)(decimal.Parse(row["Price"], CultureInfo.InvariantCulture) * Millionths), row["PriceStr"], Currency);

    private void Refuse(string sku, Outcome outcome) => outbox.Send(
        "OnGooglePayEvent",
        new { code = PayError, pubCode = outcome == Outcome.Cancel ? CancelledCode : FailedCode, sku, orderId = "" });

    private void Complete(Product product)
    {
        // The counter keeps ids apart when two orders fall in the same second.
        string orderId = $"simulated-{Time.UtcNow:yyyyMMddHHmmss}-{++orders}";
        outbox.Send("OnGooglePayEvent", new { code = 0, pubCode = 0, product.sku, orderId });
        outbox.Send("OnInAppPurchaseEvent", new
        {
            transaction_id = orderId,
            affiliation = "simulated",
            currency = Currency,
            value = product.price,
            purchaseType = PurchaseType,
        });
    }

    /// <summary>
    /// The member names become the JSON keys of the inventory, so renaming one changes what is
    /// sent.
    /// </summary>
    private sealed record Product(string sku, long price, string priceStr, string payType);
}
