namespace Mirvale.Services;

/// <summary>The languages that a device may be set to. Saves hold these names, so they must not change.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    French,
    Spanish,
    Italian,
    Russian,
    German,
    Japanese,
    ChineseTraditional,
    Chinese,
    ChineseSimplified,
    Arabic,
    Portuguese,
    Turkish,
    Indonesian,
    Thai,
    Korean,
    Polish,
}
