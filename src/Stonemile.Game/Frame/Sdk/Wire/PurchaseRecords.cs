/*
 * Carries the data of two exchanges, a status check and a receipt check, in plain public fields. A
 * verify request is put together through its Builder, whose setters chain, and Build passes the
 * result through FillBaseData of the core it was given.
 */
namespace Stonemile.Game.Frame;

public sealed class IapStatusRequest : BaseData;

public sealed class IapStatusResponse
{
    public bool is_banned;
    public string message = "", link = "";
}

public sealed class IapVerifyRequest : BaseData
{
    public string package_name = KestavinCore.ApplicationId;
    public float local_price, price;
    public string currency = "USD", local_currency = "", receipt = "", product_id = "", source = "";

    public sealed class Builder(KestavinCore core)
    {
        /// <summary>
        /// One request serves the whole life of a builder, so a setter called after Build still
        /// writes to the object that was passed on.
        /// </summary>
        readonly IapVerifyRequest request = new();

        public Builder LocalPrice(float value) => Set(out request.local_price, value);

        public Builder LocalCurrency(string isoCode) => Set(out request.local_currency, isoCode);

        public Builder Price(float usDollars) => Set(out request.price, usDollars);

        public Builder Receipt(string value) => Set(out request.receipt, value);

        public Builder ProductId(string value) => Set(out request.product_id, value);

        public Builder Source(string value) => Set(out request.source, value);

        public IapVerifyRequest Build() => core.FillBaseData(request);

        /// <summary>
        /// The out parameter stands for the request's own field, so assigning it writes straight
        /// into the request.
        /// </summary>
        Builder Set<T>(out T member, T value)
        {
            member = value;
            return this;
        }
    }
}

public sealed class IapVerification
{
    public bool verified;
    public float usd_price;
    public string transaction_id = "", original_transaction_id = "";
    public long service_ts;
}
