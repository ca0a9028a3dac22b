/*
 * Checks how a .NET culture is turned into the language name the game uses. For Chinese the script
 * decides, and a culture named by region must land on the right one: CN and SG on simplified, TW
 * and HK on traditional.
 */
using System.Globalization;

namespace Beadline.Desktop.Tests;

public class SystemLanguageNameTests
{
    [Theory]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-SG", "ChineseSimplified")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("fr-CA", "French")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("", "English")]
    public void MapsCulturesToTheGamesLanguageNames(string culture, string expected)
    {
        Assert.Equal(expected, SystemLanguageName.Of(CultureInfo.GetCultureInfo(culture)));
    }
}
