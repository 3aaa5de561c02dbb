# Builds a project as the game ships, into a folder of its own: optimised, with its code compiled ahead of time
# (ReadyToRun), so that start-up does not wait for the just-in-time compiler. Sourced by ./play and ./dev.

publish_shipped() {
    local project=$1 folder=$2 built
    built=$(dotnet publish "$project" -c Release -p:PublishReadyToRun=true -o "$folder" -v quiet -nologo 2>&1) || { echo "$built" >&2; exit 1; }
}
