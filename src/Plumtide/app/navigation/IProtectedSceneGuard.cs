namespace Vantolo.Plumtide.Navigation;

/// <summary>Stands before a scene that is not meant for children.</summary>
public interface IProtectedSceneGuard
{
    /// <summary>Tells whether the user passed. The context names the occasion, for analytics.</summary>
    Task<bool> ChallengeUser(string context);
}
