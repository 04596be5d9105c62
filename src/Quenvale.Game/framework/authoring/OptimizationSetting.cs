namespace Quenvale;

/// <summary>Import rules for authoring tools. Inside the game no asset falls under any of them.</summary>
public class OptimizationSetting : SettingsRecord<OptimizationSetting>
{
    public List<OptimizationData> m_ListOfOptimizationData = [];

    public List<OptimizationData> GetDatas() => m_ListOfOptimizationData;

    public bool IsOptimizationAsset(string path) => false;

    public OptimizationData.kTYPE GetOptimizationType(string path) => OptimizationData.kTYPE.None;
}
