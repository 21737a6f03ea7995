namespace Stonemile.Game.Frame;

public sealed partial class Kestavin
{
    const float VerifyTimeoutSeconds = 60;

    /// <summary>Asks whether this user is barred from buying. When the backend cannot say, the answer is no.</summary>
    public void IsIapBanned(Action<bool, string> callback)
    {
        core.Post<IapStatusResponse>(BackendPaths.IapStatus, core.FillBaseData(new IapStatusRequest()), response =>
        {
            if (response.data is not { } status)
            {
                FailOpen("iapStatusResponse is null");
                return;
            }

            callback(status.is_banned, status.message);
            if (status.is_banned)
                alert.Show(status.link, status.message);
        }, error => FailOpen("Request failed with error: " + error));

        void FailOpen(string reason)
        {
            callback(false, "Something went wrong. Please try again.");
            sdkLog.LogError("IAP CHECK", reason);
        }
    }

    /// <summary>Reports a finished purchase. An answer without a body never calls back, so nothing may wait for this.</summary>
    public void VerifyPurchase(IapVerifyRequest request, Action<bool> callback)
    {
        crashReporter.SetKey("last_iap_product", request.product_id);
        sdkLog.Log("IAP", "Verifying purchase: " + request.product_id);
        core.Post<IapVerification>(BackendPaths.IapVerify, request, response =>
        {
            if (response.data is not { } verification)
                return;

            callback(verification.verified);
            if (verification.verified)
            {
                ltvManager.UpdateRevenue(verification.usd_price);
                ltvManager.UpdateIAPRevenue(verification.usd_price);
            }
        }, _ => callback(false), VerifyTimeoutSeconds);
    }
}
