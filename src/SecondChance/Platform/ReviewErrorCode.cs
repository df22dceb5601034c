/*
 * Outcome of a review request; NoError is zero, the enum's default.
 */
namespace Vintor.Platform;

public enum ReviewErrorCode
{
    NoError,
    PlayStoreNotFound,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
