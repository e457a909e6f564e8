/*
 * Grades how exact an AdValue's amount is; the test value uses Estimated.
 */
namespace FarmCart.Platform.Ads;

public enum AdValuePrecision { Unknown, Estimated, PublisherProvided, Precise }
