using System.Globalization;

namespace Cubby.Shop;

/// <summary>A product as the store knows it. It starts with the built-in price, which the store's list may replace.</summary>
sealed record ChargeDetails
{
    const long MicrosPerUnit = 1_000_000;

    public ChargeDetails(Product product)
    {
        OurProductId = product.Id;
        ProductId = AndroidSDKClass.UniqueID + product.StoreSuffix;
        Title = product.Title;
        TruePrice = product.Price.ToString("0.00", CultureInfo.InvariantCulture);
        Price = product.PriceText ?? "$  " + TruePrice;
        PriceAmountMicros = (long)(product.Price * MicrosPerUnit);
    }

    public string OurProductId { get; }

    /// <summary>The price that is sent with a payment, whatever the store shows.</summary>
    public string TruePrice { get; }

    /// <summary>Its id in the store.</summary>
    public string ProductId { get; private set; }
    public string Type { get; private set; } = "inapp";
    public string Title { get; private set; }
    public string Description { get; private set; } = "";
    public string Price { get; private set; }
    public long PriceAmountMicros { get; private set; }
    public string PriceCurrencyCode { get; private set; } = "USD";

    float Amount => (float)PriceAmountMicros / MicrosPerUnit;

    /// <summary>Takes over whatever an entry of the store's list has a value for.</summary>
    public void Update(Json entry)
    {
        Price = entry.GetString("price").Or(Price);
        Type = entry.GetString("type").Or(Type);
        ProductId = entry.GetString("productiId").Or(ProductId);
        PriceCurrencyCode = entry.GetString("price_currency_code").Or(PriceCurrencyCode);
        Title = entry.GetString("title").Or(Title);
        if (entry.GetInt64("price_amount_micros") is > 0 and var micros)
            PriceAmountMicros = micros;
        Description = entry.GetString("description").Or(Description);
    }

    public string Cost(int currencySize) => Format(Amount, currencySize);

    /// <summary>The price before a discount, rounded to end in 99.</summary>
    public string CostBefore(float discount, int currencySize) =>
        Format(MathF.Round(Amount / discount) - 0.01f, currencySize);

    string Format(float amount, int currencySize) =>
        string.Create(CultureInfo.InvariantCulture, $"{amount:0.00}<size={currencySize}>{PriceCurrencyCode}</size>");
}
