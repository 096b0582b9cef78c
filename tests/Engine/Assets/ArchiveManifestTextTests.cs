/*
 * Checks the text form of an archive's manifest in both directions: the hash, CRC and asset paths
 * are read out of a hand-written sample, and a written manifest is compared with its exact layout
 * and read again. Hash128, which carries the hash, is tested for its own text form too.
 */
namespace Pralinovia.Tests.Engine.Assets;

public sealed class ArchiveManifestTextTests
{
    // The layout exactly as the game reads it, written by hand.
    private const string Sample = """
        ManifestFileVersion: 0
        CRC: 3735928559
        Hashes:
          AssetFileHash:
            serializedVersion: 2
            Hash: 0123456789abcdef00112233445566ff
        Assets:
        - Assets/JsonData/jsonlevel/1.json
        - Assets/JsonData/jsonlevel/2.json
        Dependencies:
        - jsonshared
        """;

    /// <summary>
    /// Asset and dependency lines both begin with a dash, so "jsonshared" must be left out by its
    /// section. The CRC is larger than an int can hold and has to be read as unsigned.
    /// </summary>
    [Fact]
    public void Hand_written_manifest_gives_its_hash_crc_and_only_the_asset_lines()
    {
        Assert.Equal(Hash128.Parse("0123456789abcdef00112233445566ff"), ArchiveManifestText.GetHash(Sample));
        Assert.Equal(3735928559u, ArchiveManifestText.GetCrc(Sample));
        Assert.Equal(["Assets/JsonData/jsonlevel/1.json", "Assets/JsonData/jsonlevel/2.json"],
            ArchiveManifestText.GetAssetPaths(Sample));
    }

    [Fact]
    public void Written_manifest_has_the_layout_and_reads_back()
    {
        var hash = new Hash128(0x00ab_cdef_0000_0001, 0xffff_0000_1234_5678);
        var text = ArchiveManifestText.Write(42, hash, ["Assets/JsonData/jsontable/shop.json"], []);

        // The text ends with a line break, hence the blank last line. Line endings are made "\n"
        // so that the comparison does not depend on how this source was saved.
        Assert.Equal("""
            ManifestFileVersion: 0
            CRC: 42
            Hashes:
              AssetFileHash:
                serializedVersion: 2
                Hash: 00abcdef00000001ffff000012345678
            Assets:
            - Assets/JsonData/jsontable/shop.json
            Dependencies: []

            """.ReplaceLineEndings("\n"), text);
        Assert.Equal(hash, ArchiveManifestText.GetHash(text));
        Assert.Equal(["Assets/JsonData/jsontable/shop.json"], ArchiveManifestText.GetAssetPaths(text));
    }

    /// <summary>
    /// Digits that are not hex, or 16 where 32 are needed, give an invalid hash and no exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Hash: not-hex")]
    [InlineData("Hash: 0123456789abcdef")]
    public void Text_without_a_full_hash_gives_the_zero_hash(string text)
    {
        Assert.False(ArchiveManifestText.GetHash(text).IsValid);
    }

    [Fact]
    public void Hash_prints_as_32_hex_digits_and_parses_back()
    {
        var hash = new Hash128(1, 2);
        Assert.Equal("00000000000000010000000000000002", hash.ToString());
        Assert.Equal(hash, Hash128.Parse(hash.ToString()));
        // The two halves are not interchangeable.
        Assert.NotEqual(hash, new Hash128(2, 1));
    }
}
