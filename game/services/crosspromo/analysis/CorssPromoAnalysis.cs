namespace Quorvintlabs.CrossPromo.Analysis;

/// <summary>Names of the promotion's analytics events.</summary>
public static class CorssPromoAnalysis
{
    public const string crosspromo_click = "crosspromo_click";
    public const string crosspromo_show = "crosspromo_show";
}
