// Drawn where something else is nearer. Brought this much toward the eye first, so that a figure's own arm or cape,
// or the ground at its feet, does not count as being in front of it; a figure drawn larger than the player is brought
// nearer by as much more, or his own cape, a body's depth behind his chest, showed through his tunic as a grey wedge.
const float Pull = 1.3, PlayersScale = 1.3;

void main()
{
    vec3 at = (world * vec4(position, 1.)).xyz;
    float scale = length(mat3(world)[1]);
    gl_Position = viewProjection * vec4(at + normalize(eye - at) * Pull * max(1., scale / PlayersScale), 1.);
}
