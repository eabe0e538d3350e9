/*
 * Says why a purchase failed; OfflinePurchaseService reports only ProductUnavailable and
 * UserCancelled.
 */
namespace Wingshot.Game.Platform;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
