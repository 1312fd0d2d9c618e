/*
 * Runs the key scan over a small sample that mixes forms it must accept with forms it must ignore.
 */
namespace Game.Tests.Content;

public sealed class LanguageKeyScanTests
{
    [Fact]
    public void The_scan_finds_literal_keys_in_every_call_form_and_skips_computed_ones()
    {
        const string sample = """
            text.ShowWithKey("level", [lv]);
            var t = Localization.Instance.GetValue("adFail");
            item.KeyChange( "use" );
            label.key = "repair";
            var made = new TMPLocalize { key = "send" };
            var key = "PlayerprefsDbInit";
            var other = dictionary.GetValue(someVariable);
            var name = "notAKey";
            """;

        // A bare variable named key is ignored because the pattern wants a dot, brace or comma
        // before it.
        Assert.Equal(["adFail", "level", "repair", "send", "use"], LanguageKeyScan.KeysIn(sample).Order(StringComparer.Ordinal));
    }
}
