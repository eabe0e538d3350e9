/*
 * OfflinePurchaseService reports only NoProductsAvailable, when the configuration lists no
 * products.
 */
namespace Wingshot.Game.Platform;

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
