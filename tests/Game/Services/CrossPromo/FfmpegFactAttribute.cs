namespace Pralinovia.Tests.Game.Services.CrossPromo;

/// <summary>A test that decodes a video; skipped, saying why, where the ffmpeg program is not on the path.</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        if (!TestVideo.HasFfmpeg)
        {
            Skip = "the ffmpeg program is not on the path; install it (apt-get install ffmpeg) to run this test";
        }
    }
}
