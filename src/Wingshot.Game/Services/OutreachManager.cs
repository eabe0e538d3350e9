using Wingshot.Engine.Core;
using Wingshot.Game.Platform;

namespace Wingshot.Game.Services;

/// <summary>The share button: offers the invitation to try the game through the system share sheet.</summary>
public sealed class OutreachManager : Behaviour
{
    /// <summary>Kept for the designer; the shared text is always <see cref="InvitationText"/>.</summary>
    public string textToShare = string.Empty;

    /// <summary>The fixed invitation: the Arabic sentence, then the two hashtags and the link.</summary>
    public string InvitationText
    {
        get
        {
            var invitation = GameContext.For(world).Settings.invitation;
            return "جرب هذه اللعبة مرة حلوة#" + invitation.gameNameLatin + " #" + invitation.gameNameArabic + " " + invitation.link;
        }
    }

    public void Share()
    {
        var request = new ShareRequest { Text = InvitationText };
        GameContext.For(world).ShareSheet.Open(request);
    }
}
