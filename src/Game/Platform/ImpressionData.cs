using System.Globalization;

namespace Pairfall.Game.Platform;

/// <summary>The ad-mediation service's report of one ad impression's revenue; any text may be missing.</summary>
public sealed class ImpressionData
{
    public string? adUnit;
    public string? adNetwork;
    public string? country;
    public string? instanceName;
    public string? instanceId;
    public string? placement;
    public string? precision;
    public string? ab;
    public string? encryptedCPM;
    public string? segmentName;

    /// <summary>Revenue of this impression in US dollars.</summary>
    public double? revenue;

    public double? lifetimeRevenue;
    public int? conversionValue;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"ImpressionData{{adUnit='{adUnit}', adNetwork='{adNetwork}', instanceName='{instanceName}', instanceId='{instanceId}', country='{country}', placement='{placement}', revenue={revenue}, precision='{precision}', ab='{ab}', segmentName='{segmentName}', lifetimeRevenue={lifetimeRevenue}, encryptedCPM='{encryptedCPM}', conversionValue={conversionValue}}}");
}
